namespace Farmstead.Game.UI;

/// <summary>
/// Grants items with flying icons that credit the inventory chunk by chunk as they land on their heads-up
/// counter. Lives for the whole run. Nothing in flight is ever lost: chunks whose scene ends, or that are still
/// queued when the game quits, are credited at once.
/// </summary>
public class QuillItemManager : Component
{
    public static QuillItemManager? mIns => GameServices.Instance<QuillItemManager>();

    public List<QuillItemManagerHeader> arrQuillItemManagerHeader = new();
    public Vector3 mPosEnd;
    public float mItemManagerBornTimeCircle = 0.06f;
    public float mItemManagerBornTimeUpdate;
    public List<ItemManagerBorn> arrItemManagerBorn = new();
    public List<QuillItemManagerFly> arrQuillItemManagerFly = new();

    private SceneRegistry? _scenes;

    /// <summary>The kept manager, made on first use.</summary>
    public static QuillItemManager Ensure()
    {
        if (mIns != null && mIns) return mIns;
        var go = new GameObject("QuillItemManager");
        return go.AddComponent<QuillItemManager>();
    }

    protected override void Awake()
    {
        if (mIns != null && mIns && mIns != this)
        {
            Destroy(GameObject);
            return;
        }
        GameServices.Current.Register(this);
        DontDestroyOnLoad(GameObject);
        _scenes = GameObject.Host.Scenes;
        _scenes.SceneUnloading += OnSceneUnloading;
    }

    protected override void OnDestroy()
    {
        if (mIns != this) return;
        CreditAllNow();
        if (_scenes != null) _scenes.SceneUnloading -= OnSceneUnloading;
        GameServices.Running?.Unregister(this);
    }

    protected override void OnApplicationQuit() => CreditAllNow();

    private void OnSceneUnloading(Scene scene) => CreditAllNow();

    internal static void Register(QuillItemManagerHeader header)
    {
        var manager = Ensure();
        if (!manager.arrQuillItemManagerHeader.Contains(header)) manager.arrQuillItemManagerHeader.Add(header);
    }

    internal static void Unregister(QuillItemManagerHeader header) => mIns?.arrQuillItemManagerHeader.Remove(header);

    /// <summary>
    /// Grants <paramref name="mAmount"/> of the type with icons flying from <paramref name="mPosBegin"/>, made under
    /// <paramref name="mParent"/>. Without a counter for the type the amount is added at once. Earn multipliers
    /// apply once to the whole grant; the scaled total is then split into chunks.
    /// </summary>
    public void mmmItemBornCreate(GameItemType gameItemType, int mAmount, Vector3 mPosBegin, Transform? mParent)
    {
        var player = GameData.mPlayer();
        if (!isQuillItemManagerHeaderContain(gameItemType))
        {
            player?.mmmItemAdd(gameItemType, mAmount);
            return;
        }
        if (mAmount <= 0) return;
        var total = ScaledTotal(gameItemType, mAmount);
        if (total <= 0) return;
        var chunk = total <= 10 ? 1 : total / 10;
        var left = total;
        while (left > 0)
        {
            var c = Math.Min(chunk, left);
            arrItemManagerBorn.Add(new ItemManagerBorn { gameItemType = gameItemType, mAmount = c, mPosBegin = mPosBegin, mPosEnd = mPosEnd, mParent = mParent });
            left -= c;
        }
    }

    /// <summary>The grant's total after the earn multiplier of its type, applied once.</summary>
    public static int ScaledTotal(GameItemType type, int amount)
    {
        var config = GameData.GameConfig;
        var multi = type switch
        {
            GameItemType.Gold => config?.mMultiGold ?? 1f,
            GameItemType.Exp => config?.mMultiExp ?? 1f,
            _ => 1f,
        };
        return VexaGameConfig.Trunc(amount * multi);
    }

    /// <summary>Adds an already-scaled chunk to the inventory, so the multiplier is not applied a second time.</summary>
    internal static void CreditChunk(GameItemType type, int amount)
    {
        var player = GameData.mPlayer();
        if (player == null || amount <= 0) return;
        var sum = Math.Min((long)player.mmmItemGetAmount(type) + amount, int.MaxValue);
        player.mmmItemSet(type, (int)sum);
        if (type == GameItemType.Exp) UIMainScreen.Instance?.OnUpdateExpHanlde(null);
    }

    /// <summary>Credits every queued and flying chunk now and clears both lists.</summary>
    public void CreditAllNow()
    {
        foreach (var born in arrItemManagerBorn) CreditChunk(born.gameItemType, born.mAmount);
        arrItemManagerBorn.Clear();
        foreach (var fly in arrQuillItemManagerFly)
        {
            if (fly == null || fly.playerItem.mAmount <= 0) continue;
            CreditChunk(fly.playerItem.mType, fly.playerItem.mAmount);
            fly.playerItem.mAmount = 0;
        }
        var any = arrQuillItemManagerFly.Count > 0;
        foreach (var fly in arrQuillItemManagerFly)
            if (fly) Destroy(fly.GameObject);
        arrQuillItemManagerFly.Clear();
        if (any) mmmQuillItemManagerHeaderText();
    }

    /// <summary>Chunks still owed: queued or in the air.</summary>
    public int PendingAmount(GameItemType type) =>
        arrItemManagerBorn.Where(b => b.gameItemType == type).Sum(b => b.mAmount)
        + arrQuillItemManagerFly.Where(f => f && f.playerItem.mType == type).Sum(f => f.playerItem.mAmount);

    protected override void Update()
    {
        if (arrItemManagerBorn.Count > 0)
        {
            mItemManagerBornTimeUpdate -= Time.UnscaledDeltaTime;
            if (mItemManagerBornTimeUpdate < 0)
            {
                mItemManagerBornTimeUpdate += mItemManagerBornTimeCircle;
                Launch(arrItemManagerBorn[0]);
                arrItemManagerBorn.RemoveAt(0);
            }
        }

        var last = -1;
        for (var i = 0; i < arrQuillItemManagerFly.Count; i++)
        {
            var fly = arrQuillItemManagerFly[i];
            if (fly && fly.isLife) continue;
            last = i;
            if (fly && fly.playerItem.mAmount > 0)
            {
                var landed = new PlayerItem(fly.playerItem.mType, fly.playerItem.mAmount);
                fly.playerItem.mAmount = 0;
                mmmQuillItemManagerHeaderUpdate(landed);
            }
        }
        if (last < 0) return;
        var done = arrQuillItemManagerFly[last];
        arrQuillItemManagerFly.RemoveAt(last);
        if (done) Destroy(done.GameObject);
    }

    private void Launch(ItemManagerBorn born)
    {
        if (born.mParent == null || born.mParent.GameObject.IsDestroyed)
        {
            CreditChunk(born.gameItemType, born.mAmount);
            mmmQuillItemManagerHeaderText();
            return;
        }
        var go = QuillItemManagerFly.Make(born.mParent);
        var fly = go.GetComponent<QuillItemManagerFly>()!;
        fly.mmmInitStart(new PlayerItem(born.gameItemType, born.mAmount), born.mPosBegin, born.mPosEnd);
        arrQuillItemManagerFly.Add(fly);
    }

    /// <summary>Every registered counter starts counting towards the inventory.</summary>
    public void mmmQuillItemManagerHeaderText()
    {
        foreach (var header in arrQuillItemManagerHeader)
            if (header) header.mmmUpdateTextLoads();
    }

    /// <summary>A landing: the chunk reaches the inventory and the counters of its type pulse.</summary>
    public void mmmQuillItemManagerHeaderUpdate(PlayerItem playerItem)
    {
        CreditChunk(playerItem.mType, playerItem.mAmount);
        QuillItemManagerHeader? gone = null;
        foreach (var header in arrQuillItemManagerHeader)
        {
            if (!header) { gone = header; continue; }
            if (header.isCanActive(playerItem.mType)) header.mmmCallEffect();
        }
        if (gone != null) arrQuillItemManagerHeader.Remove(gone);
    }

    /// <summary>True when a registered counter accepts the type; its icon becomes the landing point.</summary>
    public bool isQuillItemManagerHeaderContain(GameItemType type)
    {
        foreach (var header in arrQuillItemManagerHeader)
        {
            if (!header || header.mGO_Scale == null || !header.isCanActive(type)) continue;
            mPosEnd = header.mGO_Scale.Transform.Position;
            return true;
        }
        return false;
    }
}

namespace Farmstead.Game.UI;

/// <summary>
/// Reuses objects made from templates: a request takes an inactive copy of the template when one is pooled and
/// makes a new one otherwise. The copy comes back placed but not activated; the caller activates it, and
/// deactivating it gives it back.
/// </summary>
public class Pool : Component
{
    public static Pool? mIns => GameServices.Instance<Pool>();

    public List<PoolItem> arrPoolItem = new();

    protected override void Awake() => GameServices.Current.Register(this);

    protected override void OnDestroy()
    {
        arrPoolItem.Clear();
        GameServices.Running?.Unregister(this);
    }

    /// <summary>A copy of <paramref name="mGO"/> under <paramref name="rtParent"/> at the world position and rotation; null when there is no pool.</summary>
    public static GameObject? mmmInit(Template mGO, Vector3 mPos, float rotation, Transform? rtParent)
    {
        if (mIns == null || mIns.IsDestroyed) return null;
        return mIns.Take(mGO, mPos, rotation, rtParent);
    }

    public static GameObject? mmmInit(Template mGO, Vector3 mPos, Transform? rtParent) => mmmInit(mGO, mPos, 0f, rtParent);

    public static GameObject? mmmInit(Template mGO, Transform? rtParent) => mmmInit(mGO, Vector3.Zero, 0f, rtParent);

    private GameObject Take(Template template, Vector3 position, float rotation, Transform? parent)
    {
        var item = arrPoolItem.Find(p => p.mName == template.Name);
        if (item == null)
        {
            item = new PoolItem { mName = template.Name };
            arrPoolItem.Add(item);
        }
        item.arrGO.RemoveAll(go => !go);
        var free = item.arrGO.Find(go => !go.ActiveSelf);
        if (free == null)
        {
            free = template.Instantiate(parent);
            item.arrGO.Add(free);
        }
        else
        {
            free.Transform.SetParent(parent, true);
        }
        free.Transform.Position = position;
        free.Transform.Rotation = rotation;
        return free;
    }
}

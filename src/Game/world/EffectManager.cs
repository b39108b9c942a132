/*
 * Listens for six world-effect events while enabled and answers each by spawning a template under
 * its own transform. The handlers check the payload's type, then hand over to one of two helpers:
 * Icon fills an FxPool with a picture and a position, while Burst places a ParticleEmitter and
 * plays it. Planting also raises the coin event, which comes back through this class's own
 * subscription. The building move prompt stands apart: it is called directly rather than by event,
 * and one instance is kept and reused.
 */
using Farmstead.Engine.Particles;

namespace Farmstead.Game.World;

/// <summary>Turns the world's effect events into short-lived icon effects and particle bursts at world positions.</summary>
public class EffectManager : Component
{
    public static EffectManager? instance => GameServices.Instance<EffectManager>();

    /// <summary>Icon effect of something put in (planting, feeding).</summary>
    public Template? prPanting;

    /// <summary>Icon effect of a harvest.</summary>
    public Template? prHarvest;

    /// <summary>Icon effect of a material gained.</summary>
    public Template? prMaterial;

    /// <summary>Burst of a crop growing a stage.</summary>
    public Template? particleCollect;
    public Template? prCoinCrop;
    public Template? prPutDiamond;
    public Template? prFxDestroy;

    /// <summary>Template of the building move prompt, and the one prompt made from it.</summary>
    public Template? uiUpMove;
    public UIUpMove? uiUpMoveInit;

    /// <summary>Where the move prompt goes (an interface canvas); under the manager when none.</summary>
    public Transform? promptParent;

    protected override void Awake() => GameServices.Current.Register(this);

    protected override void OnDestroy()
    {
        GameServices.Running?.Unregister(this);
    }

    /// <summary>
    /// Each subscription here needs its matching removal in OnDisable, with the same event and
    /// handler, so a new effect event must be added to both.
    /// </summary>
    protected override void OnEnable()
    {
        QuillSystem.mmmEventEnable((int)EventID.OnFxPutIn, OnFxPutInHandle);
        QuillSystem.mmmEventEnable((int)EventID.OnFxMaterial, OnFxMaterialHandle);
        QuillSystem.mmmEventEnable((int)EventID.OnFxStagesCrops, OnFxStagesCropsHandle);
        QuillSystem.mmmEventEnable((int)EventID.OnFxPutCoin, OnFxPutCoinHandle);
        QuillSystem.mmmEventEnable((int)EventID.OnFxPutDiamond, OnFxPutDiamondHandle);
        QuillSystem.mmmEventEnable((int)EventID.OnShowFxDestroy, OnShowFxDestroyHandle);
    }

    protected override void OnDisable()
    {
        QuillSystem.mmmEventDisable((int)EventID.OnFxPutIn, OnFxPutInHandle);
        QuillSystem.mmmEventDisable((int)EventID.OnFxMaterial, OnFxMaterialHandle);
        QuillSystem.mmmEventDisable((int)EventID.OnFxStagesCrops, OnFxStagesCropsHandle);
        QuillSystem.mmmEventDisable((int)EventID.OnFxPutCoin, OnFxPutCoinHandle);
        QuillSystem.mmmEventDisable((int)EventID.OnFxPutDiamond, OnFxPutDiamondHandle);
        QuillSystem.mmmEventDisable((int)EventID.OnShowFxDestroy, OnShowFxDestroyHandle);
    }

    public void OnFxPutInHandle(object? message)
    {
        // A null payload or one of another type fails the pattern match and is ignored.
        if (message is not MessageFx msg) return;
        if (msg.typePut == TypePut.Collect)
        {
            Icon(prHarvest, msg);
            return;
        }
        Icon(prPanting, msg);
        // Only items with a price above zero add the coin burst: price 5 raises the event, while
        // price 0 or missing data shows the icon alone. The payload is the bare position, because
        // the coin handler matches a Vector3 and would ignore a MessageFx.
        if (msg.data != null && msg.data.price > 0) QuillSystem.mmmEventCall((int)EventID.OnFxPutCoin, msg.pos);
    }

    public void OnFxMaterialHandle(object? message)
    {
        if (message is MessageFx msg) Icon(prMaterial, msg);
    }

    public void OnFxStagesCropsHandle(object? message)
    {
        if (message is MessageFx msg) Burst(particleCollect, msg.pos);
    }

    public void OnFxPutCoinHandle(object? message)
    {
        // Raised one unit, so an event at (2, 3, 0) bursts at (2, 4, 0).
        if (message is Vector3 pos) Burst(prCoinCrop, pos + new Vector3(0, 1, 0));
    }

    public void OnFxPutDiamondHandle(object? message)
    {
        if (message is MessageFx msg) Burst(prPutDiamond, msg.pos);
    }

    public void OnShowFxDestroyHandle(object? message)
    {
        if (message is MessageFx msg) Burst(prFxDestroy, msg.pos);
    }

    private FxPool? Icon(Template? template, MessageFx msg)
    {
        // An unassigned template turns its effect off without an error.
        if (template == null) return null;
        var fx = Instantiate(template, Transform).GetComponent<FxPool>();
        fx?.FillData(WorldIcons.Get(msg.data?.icon), msg.pos);
        return fx;
    }

    private ParticleEmitter? Burst(Template? template, Vector3 pos)
    {
        if (template == null) return null;
        var go = Instantiate(template, Transform);
        go.Transform.Position = pos;
        var emitter = go.GetComponent<ParticleEmitter>();
        emitter?.Play();
        return emitter;
    }

    /// <summary>Shows the move prompt over a long-pressed building, making it the first time.</summary>
    public void OnShowUiUpMoveHandle(MessagerUpMove msg)
    {
        // The field can still hold a reference after the prompt is destroyed, so IsDestroyed is
        // checked as well as null before reuse.
        if (uiUpMoveInit == null || uiUpMoveInit.IsDestroyed)
        {
            if (uiUpMove == null) return;
            uiUpMoveInit = Instantiate(uiUpMove, promptParent ?? Transform).GetComponent<UIUpMove>();
        }
        uiUpMoveInit?.Init(msg);
    }
}

namespace Farmstead.Game.World;

/// <summary>The production side of a placeable object with a saved record: its save identity and what it holds now.</summary>
public abstract class BaseBuilding : Component
{
    /// <summary>The <c>mID_Build</c> of the object's saved record; -1 until one is bound.</summary>
    public int idBuilding = -1;

    /// <summary>The product the object makes or holds now, or none.</summary>
    public ProductDataAssetItem? data;

    /// <summary>Working value of the growth stages.</summary>
    public int tempTime;

    /// <summary>The object has just been bought and confirmed: create or reset its production records for the id.</summary>
    public virtual void SetNewID(int id) { }

    /// <summary>The object was re-created from its saved record: bind to the existing records of the id.</summary>
    public virtual void SetOldID(int id) { }

    public virtual void HandleEvent() { }

    /// <summary>Refreshes the drawing order of child sprites after placement.</summary>
    public virtual void UpdateOrderLayer() { }
}

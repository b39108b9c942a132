namespace Farmstead.Game.Framework;

/// <summary>The message of the world effect events: what to show and where.</summary>
public class MessageFx
{
    public ProductDataAssetItem? data;
    public TypePut typePut;
    public Vector3 pos;
}

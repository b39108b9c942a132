namespace Ridgewell;

/// <summary>One reel of the reel slot machine: its cells in child order and where it stands in a spin.</summary>
public sealed class SLotGameItemTransform
{
    public SLotGameItemTransform(Transform reel)
    {
        ItemTransform = reel;
        for (var j = 0; j < reel.ChildCount; j++) SpritesTransform.Add(reel.GetChild(j));
    }

    public Transform ItemTransform { get; }
    public List<Transform> SpritesTransform { get; } = new();
    public float RotateTime;
    public bool ReadyToStop;
    public bool DoingStop;

    /// <summary>The symbol drawn for the middle cell.</summary>
    public int Reslut;
}

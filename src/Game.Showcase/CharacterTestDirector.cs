namespace Farmstead.Game.Showcase;

/// <summary>Once the farm has loaded, frames the camera close on the two farmers; she is kept waving, so any frame shows it.</summary>
public class CharacterTestDirector : Component
{
    public FarmSceneHandles? handles;

    private bool _done;

    protected override void Update()
    {
        if (_done || handles == null || !handles.IsLoaded) return;
        _done = true;
        var granma = FindObjectOfType<GranmaChar>();
        var granpa = FindObjectOfType<GranpaChar>();
        if (granma == null || granpa == null) return;
        var middle = (granma.Transform.Position + granpa.Transform.Position) * 0.5f;
        handles.Camera.OrthographicSize = 3.2f;
        handles.TouchCamera.Transform.Position = new Vector3(middle.X, middle.Y + 0.6f, -10);
        handles.TouchCamera.Clamp();
        Destroy(granma);
        granma.anim?.SetAnimation("vaytay", true);
    }
}

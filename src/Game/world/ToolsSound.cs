namespace Farmstead.Game.World;

/// <summary>The sound of the clearing tool, played by an event of the tool animation.</summary>
public class ToolsSound : Component
{
    public string name_sound_hammer = "";
    public string name_sound_Saw = "";
    public string name_sound_Shovel = "";
    public string temp = "";

    public void EventSound()
    {
        temp = name_sound_hammer;
        if (Name.Contains("Saw", StringComparison.Ordinal)) temp = name_sound_Saw;
        if (Name.Contains("Shovel", StringComparison.Ordinal)) temp = name_sound_Shovel;
        QuillAudio.Play(temp);
    }
}

using Farmstead.Engine.Core;
using Farmstead.Game.Framework;
using Farmstead.Game.Tests.State;

namespace Farmstead.Game.Tests.Framework;

public sealed class QuillAudioTests : DataHostTest
{

    public QuillAudioTests()
        : base(WriteContent)
    {
    }

    private static void WriteContent(string dir)
    {
        Directory.CreateDirectory(Path.Combine(dir, "Sounds"));
        File.WriteAllBytes(Path.Combine(dir, "Sounds", "tap.wav"), new byte[] { 1, 2, 3 });
    }

    private static QuillAudio AddAudio() => new GameObject("QuillAudio").AddComponent<QuillAudio>();

    [Fact]
    public void Without_a_record_sounds_play_at_the_full_effect_volume()
    {
        var audio = AddAudio();
        Assert.Equal((0.6f, 0.6f), (audio.mMusic, audio.mSound));

        QuillAudio.Play("tap");
        QuillAudio.Play("tap");

        Assert.Equal(new[] { "Sounds/tap", "Sounds/tap" }, Backend.SilentAudio.Played);
        Assert.Single(QuillAudio.allSounds);
    }

    [Fact]
    public void The_players_switches_silence_the_effects_and_the_music()
    {
        var audio = AddAudio();
        var p = LoadPlayer();
        QuillAudio.IsSound = false;
        QuillAudio.IsMusic = false;
        QuillAudio.mmmAudioLoads();

        QuillAudio.Play("tap");

        Assert.Empty(Backend.SilentAudio.Played);
        Assert.False(p.isSound);
        Assert.Equal((0f, 0f), (audio.mMusic, audio.mSound));
        Assert.Equal(0f, Backend.SilentAudio.MusicVolume);
    }

    [Theory]
    [InlineData("")]
    [InlineData(null)]
    [InlineData("no_such_sound")]
    public void A_missing_sound_plays_nothing(string? name)
    {
        AddAudio();
        QuillAudio.Play(name);
        Assert.Empty(Backend.SilentAudio.Played);
        Assert.Empty(QuillAudio.allSounds);
    }
}

/*
 * Exercises QuillAudio's static calls against the silent backend, which records the effects
 * played, the loops started and the current music volume. WriteContent supplies one effect and two
 * loops, and AddAudio creates the component the static calls work through. Tests that use the
 * switches load a player first, then set IsSound or IsMusic, then call mmmAudioLoads before they
 * look at the volumes.
 */
using Farmstead.Engine.Core;
using Farmstead.Game.Framework;
using Farmstead.Game.Tests.State;

namespace Farmstead.Game.Tests.Framework;

public sealed class QuillAudioTests : DataHostTest
{

    /// <summary>
    /// WriteContent goes to the base constructor, which runs before this body, so it has to be
    /// static.
    /// </summary>
    public QuillAudioTests()
        : base(WriteContent)
    {
    }

    private static void WriteContent(string dir)
    {
        Directory.CreateDirectory(Path.Combine(dir, "Sounds"));
        // The bytes are no real audio. The tests look only at names and volumes, never at decoded
        // sound.
        File.WriteAllBytes(Path.Combine(dir, "Sounds", "tap.wav"), new byte[] { 1, 2, 3 });
        Directory.CreateDirectory(Path.Combine(dir, "music"));
        File.WriteAllBytes(Path.Combine(dir, "music", "loading.ogg"), new byte[] { 4, 5, 6 });
        File.WriteAllBytes(Path.Combine(dir, "music", "farm.ogg"), new byte[] { 7, 8, 9 });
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
        // Two plays of one name leave a single entry in allSounds, so the collection grows by
        // distinct sound and not by play.
        Assert.Single(QuillAudio.allSounds);
    }

    [Fact]
    public void The_players_switches_silence_the_effects_and_the_music()
    {
        var audio = AddAudio();
        var p = LoadPlayer();
        QuillAudio.IsSound = false;
        QuillAudio.IsMusic = false;
        // The volumes are checked after this call, which follows the switches; with both off,
        // mMusic and mSound are 0.
        QuillAudio.mmmAudioLoads();

        QuillAudio.Play("tap");

        Assert.Empty(Backend.SilentAudio.Played);
        // IsSound was set through the static property, yet the loaded record shows it, so the
        // switch is kept in the player.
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
        // A name without a file must not leave an entry behind either, so allSounds stays empty.
        Assert.Empty(QuillAudio.allSounds);
    }

    [Fact]
    public void A_loop_plays_at_the_music_volume_and_asking_for_it_again_leaves_it_playing()
    {
        var audio = AddAudio();
        QuillAudio.PlayMusic("loading");
        QuillAudio.PlayMusic("loading");
        QuillAudio.PlayMusic("farm");
        QuillAudio.PlayMusic("farm");

        // Four requests give two starts: asking for the running loop again is ignored, while
        // another name replaces it.
        Assert.Equal(new[] { "music/loading", "music/farm" }, Backend.SilentAudio.MusicPlayed);
        Assert.Equal(QuillAudio.OnVolume, Backend.SilentAudio.MusicVolume);
        Assert.Equal("farm", audio.mMusicName);
    }

    [Fact]
    public void With_the_music_switch_off_the_loop_runs_silent_and_switching_it_on_brings_it_in_without_a_restart()
    {
        AddAudio();
        LoadPlayer();
        QuillAudio.IsMusic = false;
        QuillAudio.mmmAudioLoads();
        QuillAudio.PlayMusic("farm");
        // The loop is started even with music off, at volume 0. That is what lets it be heard
        // later without a new start.
        Assert.Equal(0f, Backend.SilentAudio.MusicVolume);

        QuillAudio.IsMusic = true;
        QuillAudio.mmmAudioLoads();
        QuillAudio.PlayMusic("farm");

        Assert.Equal(QuillAudio.OnVolume, Backend.SilentAudio.MusicVolume);
        // Still one start after the second PlayMusic, so only the volume changed.
        Assert.Equal(new[] { "music/farm" }, Backend.SilentAudio.MusicPlayed);
    }

    [Theory]
    [InlineData("")]
    [InlineData(null)]
    [InlineData("no_such_tune")]
    public void A_missing_loop_leaves_the_music_as_it_was(string? name)
    {
        var audio = AddAudio();
        QuillAudio.PlayMusic("loading");
        QuillAudio.PlayMusic(name);

        // Both the backend's loop and mMusicName must stay, or a later request for "loading" would
        // be judged against the wrong name.
        Assert.Equal("music/loading", Backend.SilentAudio.Music);
        Assert.Equal("loading", audio.mMusicName);
    }
}

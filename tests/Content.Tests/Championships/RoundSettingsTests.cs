/*
 * Plays a UK championship round to check what the player's settings and panels do to it: the
 * pause, the controls type and the results photo. StartRound brings each test to a running round
 * by entering stage 0, waiting for the scene and clicking Go. From there the tests drive the game
 * with scripted clicks and keys, and step frames so that each input takes effect before they look
 * at the result.
 */
using System.Numerics;
using Hoofbeat.Content.Audio;
using Hoofbeat.Content.Championships;
using Hoofbeat.Engine.Audio;
using Hoofbeat.Engine.Input;
using VOVIZUZ.Audio;
using VOVIZUZ.DataManagement;
using VOVIZUZ.LevelManagement;
using static Hoofbeat.Content.Tests.Championships.ChampionshipDriver;
using GameManager = Game.GameManager;

namespace Hoofbeat.Content.Tests.Championships;

public sealed class RoundSettingsTests
{
    /// <summary>
    /// With null the controls key is left unwritten and the game's default applies. A given type is
    /// saved before the world starts, so the round is built with it. The caller owns the returned
    /// world and must dispose it.
    /// </summary>
    private static ContentWorld StartRound(int? controlsType = null)
    {
        var game = new ContentWorld(beforeStart: _ => { if (controlsType is { } c) GMPlayerPrefs.SaveInt(c, GMKeys.CONTROLS_TYPE_KEY); });
        EnterStage(game, ChampionshipThemes.UK, 0);
        Assert.True(ArriveIn(game, SceneType.UKChamionShip));
        Click(game, "Go Button");
        game.Frame();
        return game;
    }

    [Fact]
    public void The_pause_holds_time_and_sound_but_not_the_music_and_its_gear_opens_the_settings_over_it()
    {
        using var game = StartRound();
        // On a first start the track comes the frame after it is composed.
        var lively = MusicTracks.Get(MusicTrack.Championship);
        game.Frame();
        game.Input.TapKey(Key.Escape);
        game.Frame();
        Assert.Equal(0f, GameTime.TimeScale);
        Assert.True(AudioListener.Paused);
        var music = game.World.FindFirstActive<GMMusicPlayer>()!;
        Assert.Same(lively, music.musicAudioSource.Clip);
        var at = music.musicAudioSource.Time;
        // A second of frames passes while TimeScale is 0. The track must move on by more than half
        // a second, which shows that the listener's pause does not hold the music.
        game.Seconds(1);
        Assert.True(music.musicAudioSource.Time > at + 0.5f);

        var pause = Find(game.World, "Pause Panel");
        Click(game, "Settings Button");
        game.Frame();
        Assert.False(pause.ActiveSelf);
        Assert.True(Find(game.World, "Settings Screen").ActiveSelf);
        // Back leads to the pause panel and not into the round, so time must still stand at 0
        // until Resume is clicked.
        Click(game, "Settings Back Button");
        game.Frame();
        Assert.True(pause.ActiveSelf);
        Assert.Equal(0f, GameTime.TimeScale);
        Click(game, "Resume Button");
        game.Frame();
        Assert.Equal(1f, GameTime.TimeScale);
        Assert.False(AudioListener.Paused);
    }

    [Theory]
    [InlineData(0, true, false, true)]
    [InlineData(1, false, false, false)]
    [InlineData(2, true, true, true)]
    public void The_controls_setting_decides_what_jumps(int controlsType, bool clickJumps, bool letterJumps, bool buttonShown)
    {
        using var game = StartRound(controlsType);
        Assert.Equal(buttonShown, Find(game.World, "Jump Button").ActiveSelf);
        var manager = GameManager.Instance!;
        Assert.True(game.StepUntil(() => manager.canJump, 30), "a jump is armed");
        // The inputs are tried in turn for as long as the jump stays armed; a cleared canJump
        // means the jump was taken. With type 1 the click and the A key both leave it set and only
        // Space clears it. With types 0 and 2 the click already uses up the jump, so the test ends
        // there.
        game.Input.Click(new Vector2(640f, 330f));
        game.Frame();
        Assert.Equal(clickJumps, !manager.canJump);
        if (clickJumps) return;
        game.Input.TapKey(Key.A);
        game.Frame();
        Assert.Equal(letterJumps, !manager.canJump);
        if (letterJumps) return;
        game.Input.TapKey(Key.Space);
        game.Frame();
        Assert.False(manager.canJump);
    }

    [Fact]
    public void A_photo_from_the_results_panel_is_saved()
    {
        using var game = StartRound();
        Ride(game, tap: true);
        Assert.True(game.StepUntil(() => game.World.FindAllActive<Hoofbeat.Engine.Ui.Button>().Any(b => b.Name == "Results Camera Button"), 6), "the results panel has a camera button");
        game.Seconds(2);
        Click(game, "Results Camera Button");
        game.Frame();
        // The folder is listed only after the pending photos are reported done, within 30 seconds,
        // and one more frame has run.
        Assert.True(game.World.Module<Game.PhotoInbox>().WaitAll(TimeSpan.FromSeconds(30)));
        game.Frame();
        Assert.Single(Game.SnapshotFiles.List(game.World.Services.PersistentDataPath));
    }
}

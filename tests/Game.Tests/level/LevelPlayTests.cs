/*
 * Plays level 2 through the host's touch input in a full GameSession, so aiming, firing, the kill
 * cam, reloading and the result screen run together. The helpers turn a person or a spot on the
 * ground into a screen point, press there, hold long enough to be allowed to fire, and release.
 * Tests then step frames until a condition holds, with a frame limit. The singletons they read
 * belong to the running session, so a session has to be started before any helper is used.
 */
using System.Numerics;
using Farsight.Game.people;

namespace Farsight.Game.Tests.level;

/// <summary>Story level 2 as the player gets it: the level start, play begun, then touches on its people.</summary>
public class LevelPlayTests
{
    /// <summary>
    /// The caller owns the session and has to dispose it, which the tests do with using.
    /// </summary>
    static GameSession StartLevel2()
    {
        var game = GameSession.Start();
        game.PlayLevel(2);
        return game;
    }

    /// <summary>
    /// Built anew from the pool at each read, so it follows the people of the current session;
    /// nothing may be kept from one session to the next.
    /// </summary>
    static List<Ai> People => PeoplePool.instance!.peopleItemList.Select(p => p.GetComponent<Ai>()!).ToList();

    /// <summary>
    /// First throws if the level has no such person, so a missing target stops the test here and
    /// not at a later check.
    /// </summary>
    static Ai Target => People.First(a => a.peopleInfo.peopleType == Constants.PeopleType.target);
    static Ai Civilian => People.First(a => a.peopleInfo.peopleType != Constants.PeopleType.target);

    static Vector2 HeadOf(Ai person)
    {
        // Falls back to the body's moving transform when the person has no head rig. The screen
        // point holds only for this frame, as people and view can move, so callers take it right
        // before pressing.
        var at = person.rigHead?.Node.Transform.Position ?? person.peopleInfo.moveObj!.Position;
        var p = Player.Instance.mCamera!.WorldToScreenPoint(at);
        return new Vector2(p.X, p.Y);
    }

    /// <summary>Press on the person's head, hold past the lockout, drag a little, release.</summary>
    static void Shoot(GameSession game, Ai person)
    {
        var at = HeadOf(person);
        game.Host.Press(at.X, at.Y);
        // 22 frames clear the hold lockout, under which a release after 19 frames cancels and one
        // after 20 fires.
        game.Step(22);
        game.Host.Move(at.X + 2, at.Y + 1);
        game.Step(3);
        game.Host.Release();
        game.Step(2);
    }

    /// <summary>
    /// The dialog may not exist yet while a play is running; the pattern then gives false instead
    /// of failing on null.
    /// </summary>
    static bool ResultShown => ResultDlg.instance is { } r && r.Node.ActiveInHierarchy;

    [Fact]
    public void Pressing_on_a_person_holding_dragging_and_releasing_fires_one_bullet_that_is_heard()
    {
        using var game = StartLevel2();
        var hud = RuningDlg.Instance!;
        Assert.Equal(3, hud.bulletNum);
        var sound = SoundManager.Instance;
        var shot = sound.soundInfos.First(s => s.id == Enums.SoundId.Sniper_Shoot).clip;

        var at = HeadOf(Civilian);
        game.Host.Press(at.X, at.Y);
        game.Step(25);
        Assert.True(Player.Instance.zoomingBool);
        game.Host.Move(at.X + 4, at.Y + 3);
        game.Step(2);
        game.Host.Release();
        game.Step(2);
        Assert.Equal(2, hud.bulletNum);
        Assert.Equal(2, hud.bulletImgList.Count(i => i.ActiveSelf));
        Assert.Contains(sound.effectAudios, a => a.IsPlaying && a.Clip == shot);
    }

    /// <summary>The outcome of a play: won, the frame the result opened, and the failure text.</summary>
    static (bool won, int frame, string fail, bool killCam, float timeScale, float step) Play(Func<Ai> aimAt)
    {
        using var game = StartLevel2();
        bool killCam = false;
        // The aim comes as a function because the people exist only once StartLevel2 has run; a
        // person picked earlier would not belong to this session.
        Shoot(game, aimAt());
        // Stops at the first frame with a result, or after 900 frames, about 15 seconds, so a play
        // that never ends fails the check below instead of hanging.
        for (int i = 0; i < 900 && !ResultShown; i++)
        {
            game.Step(1);
            // Latches on any frame that has both a running track and a scale under 0.1, because
            // the kill cam is over by the time the result opens.
            killCam |= TrackCamera.Instance is { trackBool: true } && game.World.Clock.TimeScale < 0.1f;
        }
        Assert.True(ResultShown, "the result screen opened");
        var clock = game.World.Clock;
        return (Player.Instance.gameSuccessBool, game.Frame, UIManager.Instance.fail, killCam, clock.TimeScale, clock.FixedDeltaTime);
    }

    [Fact]
    public void Shooting_level_twos_target_wins_behind_the_kill_cam_the_same_way_every_time()
    {
        var first = Play(() => Target);
        Assert.True(first.won);
        Assert.True(first.killCam);
        // the shot's end gave the game its normal speed and step back
        Assert.Equal((1f, 0.02f), (first.timeScale, first.step));
        // A second, fresh session must match in every field, including the frame the result
        // opened, so any randomness or leftover static state that shifts the timing shows up here.
        Assert.Equal(first, Play(() => Target));
    }

    [Fact]
    public void Shooting_the_hostage_on_level_two_loses_the_same_way_every_time()
    {
        var first = Play(() => Civilian);
        Assert.False(first.won);
        Assert.False(first.killCam);
        Assert.Equal(first, Play(() => Civilian));
    }

    /// <summary>Presses on the ground a few metres ahead, away from the people, holds and releases.</summary>
    static void Miss(GameSession game)
    {
        var player = Player.Instance;
        // Six units ahead and two to the right; the height is then set to 0.05 so that the ray
        // meets the ground.
        var ahead = player.Transform.Position + player.Transform.Forward * 6f + player.Transform.Right * 2f;
        var p = player.mCamera!.WorldToScreenPoint(new Vector3(ahead.X, 0.05f, ahead.Z));
        game.Host.Press(p.X, p.Y);
        game.Step(25);
        game.Host.Release();
        game.Step(2);
    }

    [Fact]
    public void After_a_miss_the_empty_magazine_reloads_through_the_gun_clips_and_the_gun_fires_again()
    {
        using var game = StartLevel2();
        var hud = RuningDlg.Instance!;
        var player = Player.Instance;
        void Fire() => Miss(game);
        Fire();
        // The magazine holds one bullet here, so a single shot empties it while the level still
        // has two; that is the state that starts a reload.
        Assert.Equal((2, 0f), (hud.bulletNum, hud._bulletNum2));
        game.StepUntil(() => hud.loadBulletBool, 200);
        Assert.True(hud.loadBullet!.ActiveSelf);
        game.StepUntil(() => hud._bulletNum2 == 1, 400);
        Assert.False(hud.loadBullet.ActiveSelf);
        // A full magazine is not enough to fire again: the view has to be out of the scope first.
        game.StepUntil(() => player.zoomingBool2, 60);
        Fire();
        Assert.Equal(1, hud.bulletNum);
    }

    [Fact]
    public void Missing_with_every_bullet_loses_level_two_once_the_view_comes_out()
    {
        using var game = StartLevel2();
        var hud = RuningDlg.Instance!;
        for (int shot = 0; shot < 3; shot++)
        {
            // All three conditions are needed before the next press: a loaded magazine, the view
            // out of the scope, and the previous shot finished.
            game.StepUntil(() => hud._bulletNum2 > 0 && Player.Instance.zoomingBool2 && !Player.Instance.shootingBool, 600);
            Miss(game);
        }
        Assert.Equal(0, hud.bulletNum);
        game.StepUntil(() => ResultShown, 600);
        Assert.False(Player.Instance.gameSuccessBool);
        Assert.Equal("子弹已用尽!", UIManager.Instance.fail);
        // The end must be reported once, even though the out-of-bullets state lasts for many
        // frames.
        Assert.Equal(1, game.Log.CountContaining("结算..."));
    }
}

using Farsight.Game.people;
using static Farsight.Game.Tests.WindowShots;

namespace Farsight.Game.Tests.level;

/// <summary>
/// The in-level HUD drawn in a real window (under Xvfb; skipped without a display): level 2 is played headless up
/// to the moment, then one frame is drawn. With FARSIGHT_SHOTS set the pictures are also copied there.
/// </summary>
[Collection(WindowCollection.Name)]
public class HudWindowTests
{
    static bool Dark(Raylib_cs.Color c) => c.R < 30 && c.G < 30 && c.B < 40;

    [SkippableFact]
    public void Scoped_on_level_two_the_view_shows_the_lens_in_its_dark_surround_and_the_cancel_cross()
    {
        RequireDisplay();
        using var game = GameSession.Start();
        game.PlayLevel(2);
        var robber = PeoplePool.instance!.peopleItemList.Select(p => p.GetComponent<Ai>()!)
            .First(a => a.peopleInfo.peopleType == Constants.PeopleType.target);
        var head = Player.Instance.mCamera!.WorldToScreenPoint(robber.rigHead!.Node.Transform.Position);
        game.Host.Press(head.X, head.Y);
        game.Step(12);
        Assert.True(RuningDlg.Instance!.sniperMirrorUI!.ActiveSelf);

        var png = Draw(game, "hud-scoped");
        Assert.True(Dark(png.AtCanvas(100, 1560)), $"the band above the lens should be dark, is {png.AtCanvas(100, 1560)}");
        Assert.True(Dark(png.AtCanvas(20, 980)), $"outside the lens should be dark, is {png.AtCanvas(20, 980)}");
        Assert.False(Dark(png.AtCanvas(700, 1100)), "the lens should show the scene");
        var cross = png.AtCanvas(540 - 40, 330);
        Assert.True(cross.R > 180 && cross.G < 120, $"the cancel cross should be red, is {cross}");
    }

    [SkippableFact]
    public void The_reticle_marks_its_centre_finely_and_leaves_the_head_under_it_in_view()
    {
        RequireDisplay();
        using var game = GameSession.Start();
        game.PlayLevel(2);
        game.Host.Press(540f, 960f);
        game.Step(12);
        Assert.True(RuningDlg.Instance!.sniperMirrorUI!.ActiveSelf);
        var png = Draw(game, "hud-reticle");
        // the centre mark's red, within 16 canvas points of the lens centre (the aimed-at head's width)
        int red = 0, all = 0;
        for (int y = 944; y <= 976; y += 2)
            for (int x = 524; x <= 556; x += 2)
            {
                var c = png.AtCanvas(x, y);
                all++;
                if (c.R > 180 && c.G < 110 && c.B > 60 && c.B < 140) red++;
            }
        Assert.True(red > 0, "no centre mark");
        // at most a dot some 12 points across
        Assert.True(red <= 30, $"the centre mark covers {red} of {all} points around the centre");
    }
}

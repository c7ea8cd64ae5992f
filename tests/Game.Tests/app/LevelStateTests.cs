/*
 * Covers UIManager's display work: short number texts, placing a UI item over a world point, level
 * and lobby lighting, countdown settings and the outfit preview's state names. ShortNumber and
 * PreviewState are static and need no world. The other tests take a UIManager from Ui, set its
 * fields, call one method and then read the UIManager, the placed item or the world's Lighting,
 * which keeps its values from one ChangeSource call to the next.
 */
using System.Globalization;
using Farsight.Engine.Rendering;

namespace Farsight.Game.Tests.app;

public class LevelStateTests
{
    /// <summary>
    /// Decimals are cut, not rounded: 1999.99 gives 1.9K, and -5.5 goes toward zero to -5. Up to B
    /// a whole value drops its decimal (1B), but from T on it stays (1.0T). NaN and values past the
    /// last band, such as 1E+31, give an empty text.
    /// </summary>
    [Theory]
    [InlineData(999, "999")]
    [InlineData(999.9, "999")]
    [InlineData(-5.5, "-5")]
    [InlineData(1000, "1K")]
    [InlineData(1500, "1.5K")]
    [InlineData(1999.99, "1.9K")]
    [InlineData(123456789, "123.4M")]
    [InlineData(1e9, "1B")]
    [InlineData(1e12, "1.0T")]
    [InlineData(5e15, "5.0P")]
    [InlineData(2.5e20, "250.0E")]
    [InlineData(1e31, "")]
    [InlineData(double.NaN, "")]
    public void Large_numbers_get_one_cut_decimal_and_their_band_letter(double num, string text)
        => Assert.Equal(text, UIManager.ShortNumber(num));

    [Fact]
    public void A_comma_decimal_culture_does_not_change_the_number_texts()
    {
        var before = CultureInfo.CurrentCulture;
        try
        {
            // The invariant culture is read-only, so the separators are changed on a clone.
            var comma = (CultureInfo)CultureInfo.InvariantCulture.Clone();
            comma.NumberFormat.NumberDecimalSeparator = ",";
            comma.NumberFormat.NumberGroupSeparator = ".";
            CultureInfo.CurrentCulture = comma;
            // Proves that the comma culture is in force, without which the next two asserts would
            // show nothing.
            Assert.Equal("1,5", 1.5.ToString());
            Assert.Equal("1.2K", UIManager.ShortNumber(1234));
            Assert.Equal("12.3M", UIManager.ShortNumber(12_345_678));
        }
        finally
        {
            // Restored even when an assert throws, so that the comma culture does not leak into
            // later tests on this thread.
            CultureInfo.CurrentCulture = before;
        }
    }

    static UIManager Ui(World world)
    {
        var node = world.CreateNode("Canvas");
        var ui = node.AddComponent<UIManager>();
        // Pure red, green and blue, so a fog colour tells which list index was used.
        ui.fogColorList = new() { new Color(1, 0, 0), new Color(0, 1, 0), new Color(0, 0, 1) };
        var cm = world.CreateNode("ConfigManager").AddComponent<ConfigManager>();
        // sheet rows: columns 4 and 6 are not read
        cm.levelConfig = Tables.Make<LevelConfig>("id\ttarget\tdescribe\ttip\t-\tsceneId\t-\tbullet\trunBullet\tkillPeople\toverTime\tcoinNum",
            "1\t击杀\t描述\t提示\t\t1\t\t3\t3\t1\t0\t500", "2\t击杀\t描述\t提示\t\t2\t\t3\t3\t1\t0\t500", "3\t击杀\t描述\t提示\t\t3\t\t3\t3\t1\t0\t500");
        return ui;
    }

    [Fact]
    public void A_ui_item_is_placed_over_a_world_point_as_the_ui_camera_sees_the_canvas()
    {
        var world = QuietWorld.Make();
        world.Input.SetScreenSize(1080, 1920);
        var ui = Ui(world);
        var canvasNode = world.CreateNode("GameUI");
        canvasNode.Transform.LocalScale = new System.Numerics.Vector3(0.01f);   // a canvas point is 0.01 units
        ui.canvas_GameUI = canvasNode.AddComponent<Farsight.Engine.Ui.Canvas>();
        var cameraNode = world.CreateNode("UICamera");
        cameraNode.Transform.Position = new System.Numerics.Vector3(0f, 0f, -10f);
        ui.camera_UI = cameraNode.AddComponent<Camera>();
        var tip = world.CreateNode("Tip", canvasNode).AddComponent<Farsight.Engine.Ui.UiRect>();
        // With anchors and pivot in the middle, AnchoredPosition is measured from the canvas
        // centre, which lies on the camera's axis.
        tip.AnchorMin = tip.AnchorMax = tip.Pivot = new System.Numerics.Vector2(0.5f);
        world.Ui.Layout();

        // a point on the canvas plane, seen by the same camera: the tip lands on it, in canvas points
        ui.SetUIItemPos(new System.Numerics.Vector3(1f, 2f, 0f), tip, ui.camera_UI, new System.Numerics.Vector2(5f, -5f));
        Assert.InRange(tip.AnchoredPosition.X, 104.5f, 105.5f);
        Assert.InRange(tip.AnchoredPosition.Y, 194.5f, 195.5f);
    }

    [Fact]
    public void Level_lighting_follows_the_scene_of_the_play_order_row_and_scene_1_keeps_the_fog()
    {
        var world = QuietWorld.Make();
        var ui = Ui(world);
        var light = Lighting.Of(world);
        // Row 2 leads to scene 2 and levelId 3 would lead to scene 3. The two differ so that
        // reading the wrong one would show.
        ui.id = 2;
        ui.levelId = 3; // the play-order number decides, not the content level
        ui.ChangeSource(true);
        Assert.True(light.FogEnabled);
        Assert.Equal(AmbientMode.ThreeColour, light.Mode);
        Assert.Equal((new Color(1, 0, 0), 27f, 70f), (light.FogColor, light.FogStart, light.FogEnd));

        // Scene 1 switches the ambient mode to flat but leaves the fog alone, so the values
        // asserted here are those set by the scene 2 call. The order of the two calls matters.
        ui.id = 1;
        ui.ChangeSource(true);
        Assert.Equal(AmbientMode.Flat, light.Mode);
        Assert.Equal((new Color(1, 0, 0), 27f, 70f), (light.FogColor, light.FogStart, light.FogEnd));

        // False selects the lobby lighting: no fog, and the ambient colour comes from lightColor.
        ui.ChangeSource(false);
        Assert.False(light.FogEnabled);
        Assert.Equal(ui.lightColor, light.AmbientColor);
    }

    [Fact]
    public void The_lobby_lighting_in_the_target_mode_ends_with_the_range_fog()
    {
        var world = QuietWorld.Make();
        var ui = Ui(world);
        var types = world.CreateNode("DatasInfo").AddComponent<DatasInfo>();
        // The game type must be set before ChangeSource, which then turns on the third fog colour
        // at 20 to 40 instead of leaving the fog off.
        types.ShowPlayerType(Enums.GameType.game2);
        ui.ChangeSource(false);
        var light = Lighting.Of(world);
        Assert.True(light.FogEnabled);
        Assert.Equal((new Color(0, 0, 1), 20f, 40f), (light.FogColor, light.FogStart, light.FogEnd));
    }

    /// <summary>
    /// Ui builds no HUD, so both calls must work without one and keep their values in fields.
    /// </summary>
    [Fact]
    public void Countdown_settings_wait_for_the_hud_while_it_is_hidden()
    {
        var world = QuietWorld.Make();
        var ui = Ui(world);
        ui.CountDownInit(true, 45f);
        Assert.True(ui.countDownBool);
        Assert.Equal(45f, ui.countDownAllTiam);
        ui.Fail("任务失败！");
        Assert.Equal("任务失败！", ui.fail);
    }

    /// <summary>
    /// Two of the clothing parts share the state yifu, so the mapping cannot be reversed.
    /// </summary>
    [Theory]
    [InlineData(Constants.CharacterType.characterWaiYi, "yifu")]
    [InlineData(Constants.CharacterType.characterNeiYi, "yifu")]
    [InlineData(Constants.CharacterType.characterTouFa, "toufa")]
    [InlineData(Constants.CharacterType.characterYanJing, "yanjing")]
    public void The_outfit_preview_plays_the_state_of_the_part(Constants.CharacterType type, string state)
        => Assert.Equal(state, UIManager.PreviewState(type));
}

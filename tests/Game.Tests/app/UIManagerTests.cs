/*
 * Drives a UIManager in a small world and checks which dialogs and pages it registers, shows,
 * hides and forgets. Registered objects sit in dlgs and layers under their exact class, while
 * showDlgs lists the opened dialogs and showLayer is the one current page. Ui.Make builds a canvas
 * with both roots, adds it to the world and runs the start-up frames, so most tests begin with the
 * top bar, the guide mask and the lobby already on. The probe classes count their show and hide
 * steps, which tells a repeated call from an ignored one.
 */
using Farsight.Engine.Content;

namespace Farsight.Game.Tests.app;

public class UIManagerTests
{
    /// <summary>
    /// Counts before calling the base, which still does the real work. It is left unsealed so that
    /// the subclasses below can test lookups by exact class.
    /// </summary>
    public class ProbeDlg : BaseDlg
    {
        public int shows;
        public int hides;
        public override void OnShow(object? obj) { shows++; base.OnShow(obj); }
        public override void OnHide() { hides++; base.OnHide(); }
    }

    public sealed class OtherDlg : ProbeDlg { }
    /// <summary>
    /// No test places this one under the dialog root, so showing it depends on a template.
    /// </summary>
    public sealed class MadeDlg : ProbeDlg { }

    public class ProbeLayer : BaseLayer
    {
        public int shows;
        public int hides;
        public override void OnShow(object? obj) { shows++; base.OnShow(obj); }
        /// <summary>
        /// The callback goes on to the base, so whatever the caller wants done after hiding is not
        /// lost here.
        /// </summary>
        public override void OnHide(Action? callback) { hides++; base.OnHide(callback); }
    }

    /// <summary>
    /// Has neither a node nor a template in the tests, which makes it the page that cannot be
    /// found.
    /// </summary>
    public sealed class SideLayer : ProbeLayer { }

    /// <summary>
    /// A started UI for one test. The null! fields are filled by Make, so get an instance from
    /// there and not from the constructor.
    /// </summary>
    sealed class Ui
    {
        public readonly World world = QuietWorld.Make();
        public UIManager manager = null!;
        public ResourceManager resources = null!;
        public Node dlgRoot = null!;
        public Node layerRoot = null!;

        /// <summary>
        /// Builds the canvas detached and adds it to the world last, so the manager has its roots
        /// and children in place before its first frame. Extra dialogs and pages belong in
        /// addChildren: registration looks for them only during start-up.
        /// </summary>
        public static Ui Make(Action<Ui>? addChildren = null)
        {
            var ui = new Ui();
            var w = ui.world;
            ui.resources = w.CreateNode("Resources").AddComponent<ResourceManager>();
            var canvas = new Node("Canvas");
            ui.layerRoot = new Node("LayerRoot");
            ui.dlgRoot = new Node("DlgRoot");
            ui.layerRoot.SetParent(canvas, false);
            ui.dlgRoot.SetParent(canvas, false);
            Add<TopDlg>(ui.dlgRoot, "TopDlg");
            Add<GuideMaskDlg>(ui.dlgRoot, "GuideMaskDlg");
            Add<MainLayer>(ui.layerRoot, "MainLayer");
            addChildren?.Invoke(ui);
            var manager = canvas.AddComponent<UIManager>();
            manager.layerRoot = ui.layerRoot.Transform;
            manager.dlgRoot = ui.dlgRoot.Transform;
            w.AddRoot(canvas);
            ui.manager = manager;
            // Registration takes three frames and the fourth opens the first dialogs and the
            // lobby; with fewer steps the tests would start on a half-built UI.
            w.Steps(4);
            return ui;
        }

        public static T Add<T>(Node parent, string name) where T : Component, new()
        {
            var n = new Node(name);
            n.SetParent(parent, false);
            return n.AddComponent<T>();
        }

        /// <summary>
        /// Reads the registry and not the shown list, so it also returns a dialog that is hidden at
        /// the moment.
        /// </summary>
        public T Dlg<T>() where T : BaseDlg => (T)manager.dlgs[typeof(T)];
    }

    [Fact]
    public void Registration_takes_three_frames_and_ends_with_the_top_bar_the_guide_mask_and_the_lobby()
    {
        // Built by hand instead of with Ui.Make, which would run all four frames before anything
        // could be checked.
        var w = QuietWorld.Make();
        var canvas = new Node("Canvas");
        var layerRoot = new Node("LayerRoot");
        var dlgRoot = new Node("DlgRoot");
        layerRoot.SetParent(canvas, false);
        dlgRoot.SetParent(canvas, false);
        var top = Ui.Add<TopDlg>(dlgRoot, "TopDlg");
        var mask = Ui.Add<GuideMaskDlg>(dlgRoot, "GuideMaskDlg");
        var inactive = Ui.Add<ProbeDlg>(dlgRoot, "ProbeDlg");
        // Switched off before start-up to show that an inactive dialog is registered too.
        inactive.Node.SetActive(false);
        var lobby = Ui.Add<MainLayer>(layerRoot, "MainLayer");
        var manager = canvas.AddComponent<UIManager>();
        manager.layerRoot = layerRoot.Transform;
        manager.dlgRoot = dlgRoot.Transform;
        for (int i = 0; i < 3; i++) manager.showCameraList.Add(new Node("Camera" + i));
        w.AddRoot(canvas);

        w.Steps(1); // first frame
        Assert.Empty(manager.layers);
        Assert.True(w.Get<AppData>() != null, "the first frame loads the saved data");
        Assert.Equal(1, manager.id);
        Assert.Equal(60, w.Clock.TargetFrameRate);
        w.Steps(1);
        // The second frame registers the pages and switches them off; the dialogs wait for the
        // third.
        Assert.Same(lobby, manager.layers[typeof(MainLayer)]);
        Assert.False(lobby.Node.ActiveSelf);
        Assert.Empty(manager.dlgs);
        w.Steps(1);
        // The top bar, the guide mask and the inactive probe. Registering hides them and opens
        // nothing yet.
        Assert.Equal(3, manager.dlgs.Count);
        Assert.False(top.Node.ActiveSelf);
        Assert.Empty(manager.showDlgs);
        w.Steps(1);
        // The order matters: the top bar is entered before the guide mask. The probe is registered
        // but stays off.
        Assert.Equal(new BaseDlg[] { top, mask }, manager.showDlgs);
        Assert.Same(lobby, manager.showLayer);
        Assert.True(lobby.Node.ActiveSelf && top.Node.ActiveSelf && mask.Node.ActiveSelf);
        Assert.False(inactive.Node.ActiveSelf);
        Assert.Equal(0, w.Log.ErrorCount);
    }

    [Fact]
    public void Showing_a_visible_dialog_does_nothing()
    {
        var ui = Ui.Make(u => Ui.Add<ProbeDlg>(u.dlgRoot, "ProbeDlg"));
        ui.manager.ShowDlg<ProbeDlg>("first");
        ui.manager.ShowDlg<ProbeDlg>("second");
        var dlg = ui.Dlg<ProbeDlg>();
        Assert.Equal(1, dlg.shows);
        // The second call is dropped whole, its argument included, so the parameter of the first
        // show stays.
        Assert.Equal("first", dlg._param);
        Assert.Single(ui.manager.showDlgs, d => d == dlg);
    }

    [Fact]
    public void A_dialog_that_hid_itself_shows_again_and_one_hide_closes_it()
    {
        var ui = Ui.Make(u => Ui.Add<ProbeDlg>(u.dlgRoot, "ProbeDlg"));
        var m = ui.manager;
        m.ShowDlg<ProbeDlg>();
        var dlg = ui.Dlg<ProbeDlg>();
        for (int i = 0; i < 50; i++)
        {
            dlg.Node.SetActive(false); // hides itself, keeping its entry
            m.ShowDlg<ProbeDlg>();
        }
        // One show before the loop and 50 inside it: each show after the node went off counts as a
        // new one.
        Assert.Equal(51, dlg.shows);
        // its stale entries are dropped when it shows again, so the list does not grow with every show
        Assert.Equal(1, m.showDlgs.Count(d => d == dlg));
        m.HideDlg<ProbeDlg>(false);
        // Switching the node off directly never ran OnHide; the single count comes from HideDlg.
        Assert.Equal(1, dlg.hides);
        Assert.False(dlg.Node.ActiveSelf);
        Assert.DoesNotContain(dlg, m.showDlgs);
        // The top bar and the guide mask from start-up are still on.
        Assert.True(m.IsShowDlg());
    }

    [Fact]
    public void Only_dialogs_whose_object_is_on_count_as_shown()
    {
        var ui = Ui.Make();
        var m = ui.manager;
        Assert.True(m.IsShowDlg());
        ui.Dlg<TopDlg>().Node.SetActive(false);
        ui.Dlg<GuideMaskDlg>().Node.SetActive(false);
        Assert.False(m.IsShowDlg());
        // Both entries remain although nothing is visible, so the length of showDlgs does not tell
        // whether a dialog is on screen.
        Assert.Equal(2, m.showDlgs.Count);
    }

    [Fact]
    public void Hiding_looks_at_the_exact_class_and_ignores_dialogs_without_an_entry()
    {
        var ui = Ui.Make(u =>
        {
            Ui.Add<ProbeDlg>(u.dlgRoot, "ProbeDlg");
            Ui.Add<OtherDlg>(u.dlgRoot, "OtherDlg");
        });
        var m = ui.manager;
        m.ShowDlg<OtherDlg>();
        // OtherDlg derives from ProbeDlg, so a match by assignable type would close it here.
        // ProbeDlg itself was never shown, and its OnHide is not run.
        m.HideDlg<ProbeDlg>(false);
        Assert.True(ui.Dlg<OtherDlg>().Node.ActiveSelf);
        Assert.Equal(0, ui.Dlg<ProbeDlg>().hides);
        Assert.Same(ui.Dlg<OtherDlg>(), m.GetDlg<OtherDlg>(Enums.DlgId.NoneDlg, false));
        // by id the first shown entry is the top bar, which is not a ProbeDlg
        Assert.Null(m.GetDlg<ProbeDlg>(Enums.DlgId.NoneDlg, true));
        Assert.Null(m.GetDlg<ProbeDlg>(Enums.DlgId.TopDlg, true));
    }

    [Fact]
    public void Of_two_dialogs_of_one_class_only_the_first_is_registered()
    {
        ProbeDlg first = null!, second = null!;
        var ui = Ui.Make(u =>
        {
            first = Ui.Add<ProbeDlg>(u.dlgRoot, "First");
            second = Ui.Add<ProbeDlg>(u.dlgRoot, "Second");
        });
        Assert.Same(first, ui.Dlg<ProbeDlg>());
        Assert.False(first.Node.ActiveSelf);
        // Only the registered dialog is switched off at start-up; the second keeps the state it
        // was made with and the manager never calls it.
        Assert.True(second.Node.ActiveSelf);
        ui.manager.ShowDlg<ProbeDlg>();
        ui.manager.HideDlg<ProbeDlg>();
        Assert.Equal(0, second.shows + second.hides);
    }

    [Fact]
    public void A_dialog_that_exists_only_as_a_template_is_made_under_the_dialog_root_once()
    {
        var ui = Ui.Make();
        var template = new Node("MadeDlg");
        // An offset other than zero, so that the check below can tell whether the made dialog
        // keeps its template's local position.
        template.Transform.LocalPosition = new System.Numerics.Vector3(5, 6, 0);
        template.AddComponent<MadeDlg>();
        // The template must bear the class name, since ShowDlg looks it up by that.
        ui.resources.ParseObj(new Template("MadeDlg", template, "test"));
        ui.manager.ShowDlg<MadeDlg>();
        var made = ui.Dlg<MadeDlg>();
        Assert.Equal("Canvas/DlgRoot/MadeDlg", made.Node.Path);
        Assert.Equal(new System.Numerics.Vector3(5, 6, 0), made.Transform.LocalPosition);
        ui.manager.HideDlg<MadeDlg>();
        ui.manager.ShowDlg<MadeDlg>();
        // The first show registered the made dialog and hiding kept it, so the second show reuses
        // it instead of making another.
        Assert.Same(made, ui.Dlg<MadeDlg>());
        Assert.Equal(2, made.shows);
    }

    [Fact]
    public void A_missing_template_logs_not_find_and_shows_nothing()
    {
        var ui = Ui.Make();
        int entries = ui.manager.showDlgs.Count;
        ui.manager.ShowDlg<MadeDlg>();
        Assert.True(ui.world.Log.Contains("Not Find dlg:MadeDlg"));
        Assert.Equal(entries, ui.manager.showDlgs.Count);
        Assert.False(ui.manager.dlgs.ContainsKey(typeof(MadeDlg)));

        ui.manager.ShowLayer<SideLayer>();
        Assert.True(ui.world.Log.Contains("Not Find Layer:SideLayer"));
        // The old page is closed even though the new one cannot be found, which leaves no current
        // page at all. A missing dialog, by contrast, leaves the shown list as it was.
        Assert.Null(ui.manager.showLayer);
        Assert.False(ui.manager.layers[typeof(MainLayer)].Node.ActiveSelf);
    }

    [Fact]
    public void Showing_the_current_page_again_runs_its_show_step_again()
    {
        ProbeLayer page = null!;
        var ui = Ui.Make(u => page = Ui.Add<ProbeLayer>(u.layerRoot, "ProbeLayer"));
        ui.manager.ShowLayer<ProbeLayer>();
        ui.manager.ShowLayer<ProbeLayer>();
        Assert.Equal(2, page.shows);
        // Unlike a dialog, a page that is already current is hidden and then shown again, giving
        // two shows and one hide.
        Assert.Equal(1, page.hides);
        Assert.True(page.Node.ActiveSelf);
        Assert.False(ui.manager.layers[typeof(MainLayer)].Node.ActiveSelf);
    }

    [Fact]
    public void Hiding_a_page_that_is_not_current_keeps_the_current_one()
    {
        ProbeLayer page = null!;
        var ui = Ui.Make(u => page = Ui.Add<ProbeLayer>(u.layerRoot, "ProbeLayer"));
        ui.manager.ShowLayer<ProbeLayer>();
        ui.manager.HideLayer<MainLayer>(false);
        Assert.Same(page, ui.manager.showLayer);
        ui.manager.HideLayer<ProbeLayer>(false);
        Assert.Null(ui.manager.showLayer);
        Assert.False(page.Node.ActiveSelf);
        // Hidden with false, the page stays registered and can be shown again.
        Assert.Same(page, ui.manager.GetLayer<ProbeLayer>());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Hiding_a_page_with_destroy_forgets_it_whether_or_not_it_is_current(bool current)
    {
        ProbeLayer page = null!;
        var ui = Ui.Make(u => page = Ui.Add<ProbeLayer>(u.layerRoot, "ProbeLayer"));
        if (current) ui.manager.ShowLayer<ProbeLayer>();
        // The lobby when the probe page was not opened, otherwise the probe page itself.
        var shown = ui.manager.showLayer;
        ui.manager.HideLayer<ProbeLayer>(true);
        // Lets a frame pass before IsDestroyed is read, so the test does not depend on the node
        // dying within the call.
        ui.world.Steps(1);
        Assert.Null(ui.manager.GetLayer<ProbeLayer>());
        Assert.True(page.IsDestroyed);
        // The hide step runs once even for a page that was never shown.
        Assert.Equal(1, page.hides);
        if (current) Assert.Null(ui.manager.showLayer);
        else Assert.Same(shown, ui.manager.showLayer);
    }

    [Fact]
    public void The_clip_listener_acts_in_the_same_frame_when_the_clip_is_not_playing()
    {
        var ui = Ui.Make();
        var player = ui.world.CreateNode("Panel").AddComponent<Farsight.Engine.Animation.ClipPlayer>();
        int calls = 0;
        ui.manager.StartRoutine(ui.manager.AnimListener(player, "CenterOut", () => calls++));
        // No frame is stepped after StartRoutine, so the callback must have run before the routine
        // first waited.
        Assert.Equal(1, calls);
    }
}

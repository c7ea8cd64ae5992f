using System.Numerics;
using Farsight.Engine.Ui;

namespace Farsight.Game.targetmode;

/// <summary>
/// The range's overlay: the target-mode camera object and the sight image, on only in the target mode; the sight
/// follows the gun's sight point; a press charges two rings, the first in 0.8 s (then the shot is charged), the
/// second in 1.2 s. Praise popups are placed under <see cref="point"/>.
/// </summary>
public sealed class AdaptationCanvas : Behaviour
{
    /// <summary>The current world's overlay, set when the component is created.</summary>
    public static AdaptationCanvas? instance
    {
        get => World.CurrentOrNull?.Get<AdaptationCanvas>();
        private set => World.Current.Set(value);
    }

    /// <summary>The sight image; its local position follows the gun's sight point.</summary>
    public Node? sight;
    /// <summary>The charge display, shown while a charge runs.</summary>
    public Node? sightAnim;
    /// <summary>The target-mode camera object.</summary>
    public Node? mCamera;
    /// <summary>Where praise popups are placed.</summary>
    public Node? point;
    /// <summary>Element 0: the first ring's group; element 1: the second ring's group.</summary>
    public List<Node> sigthList = new();
    /// <summary>Element 2: the first ring; element 6: the second ring.</summary>
    public List<UiImage> imgList = new();

    public const float FirstRingSeconds = 0.8f, SecondRingSeconds = 1.2f;
    static readonly int[] RingIndices = { 2, 6 };

    protected override void OnCreate() => instance = this;

    protected override void OnDestroyed()
    {
        if (instance == this) instance = null;
    }

    UiImage? Ring(int i) => i < imgList.Count ? imgList[i] : null;
    Node? Group(int i) => i < sigthList.Count ? sigthList[i] : null;

    /// <summary>Clears the charge, then shows camera and sight only in the target mode.</summary>
    public void Info()
    {
        ShowSightAnim(false);
        bool on = DatasInfo.instance?.gameType == Enums.GameType.game2;
        mCamera?.SetActive(on);
        sight?.SetActive(on);
    }

    void ResetRings()
    {
        foreach (var i in RingIndices)
        {
            var ring = Ring(i);
            if (ring == null) continue;
            World.Tweens.Kill(ring);
            ring.FillAmount = 0f;
        }
        Group(0)?.SetActive(false);
        Group(1)?.SetActive(false);
    }

    /// <summary>True starts a charge unless one is showing; false ends it.</summary>
    public void ShowSightAnim(bool _show)
    {
        if (!_show)
        {
            ResetRings();
            sightAnim?.SetActive(false);
            return;
        }
        if (sightAnim != null && sightAnim.ActiveInHierarchy) return;
        if (Player2.instance is { } gun) gun.energyOver = false;
        ResetRings();
        sightAnim?.SetActive(true);
        ShowSight();
    }

    /// <summary>Fills the first ring; when it is full the shot is charged and the second ring fills.</summary>
    public void ShowSight()
    {
        Group(0)?.SetActive(true);
        Group(1)?.SetActive(false);
        var first = Ring(2);
        if (first == null)
        {
            Charged();
            return;
        }
        World.Tweens.Fill(first, 1f, FirstRingSeconds).OnComplete(Charged);
    }

    void Charged()
    {
        if (Player2.instance is { } gun) gun.energyOver = true;
        Group(0)?.SetActive(false);
        Group(1)?.SetActive(true);
        var second = Ring(6);
        if (second != null) World.Tweens.Fill(second, 1f, SecondRingSeconds);
    }

    /// <summary>Puts the sight at a point taken from the screen centre.</summary>
    public void SightPosition(Vector3 _v3)
    {
        if (sight != null) sight.Transform.LocalPosition = _v3;
    }
}

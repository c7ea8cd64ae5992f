using Farsight.Engine.Core;

namespace Farsight.Engine.Ui;

/// <summary>
/// Switches for a whole subtree: an alpha multiplied into everything drawn below, whether its controls react
/// (<see cref="Interactable"/>) and whether it takes touches at all (<see cref="BlocksRaycasts"/>; when off, the
/// pointer finds what lies beneath).
/// </summary>
public sealed class UiGroup : Component
{
    float alpha = 1f;

    [Authored] public float Alpha { get => alpha; set => alpha = Maths.Clamp01(value); }
    [Authored] public bool Interactable { get; set; } = true;
    [Authored] public bool BlocksRaycasts { get; set; } = true;
    /// <summary>When set, groups above this one do not affect its subtree.</summary>
    [Authored] public bool IgnoreParentGroups { get; set; }

    /// <summary>Alpha of everything at a node: the product of the enabled groups from it up to the first that ignores its parents.</summary>
    public static float AlphaAt(Node node)
    {
        float a = 1f;
        for (var n = node; n != null; n = n.Parent)
        {
            var g = n.GetComponent<UiGroup>();
            if (g == null || !g.Enabled) continue;
            a *= g.alpha;
            if (g.IgnoreParentGroups) break;
        }
        return a;
    }

    /// <summary>Whether the groups above a node let its controls react.</summary>
    public static bool InteractableAt(Node node)
    {
        for (var n = node; n != null; n = n.Parent)
        {
            var g = n.GetComponent<UiGroup>();
            if (g == null || !g.Enabled) continue;
            if (!g.Interactable) return false;
            if (g.IgnoreParentGroups) break;
        }
        return true;
    }
}

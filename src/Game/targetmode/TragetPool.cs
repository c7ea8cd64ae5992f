using Quorbel.Comp;

namespace Farsight.Game.targetmode;

/// <summary>The range's target pool; the stage groups hold their targets themselves, so nothing takes from it.</summary>
public sealed class TragetPool : BaseBehavior
{
    public static TragetPool? instance
    {
        get => World.CurrentOrNull?.Get<TragetPool>();
        private set => World.Current.Set(value);
    }

    protected override void OnInitFirst() => instance = this;
    protected override void OnInitSecond() { }
    protected override void OnUpdate() { }
}

using Farsight.Engine.Core;
using Farsight.Engine.Rendering;

namespace Farsight.Engine.Tests.Rendering;

public class RenderRegistryTests
{
    public static TheoryData<string> Kinds => new() { nameof(MeshRenderer), nameof(ParticleEffect), nameof(Trail) };

    static IReadOnlyList<Component> Listed(RenderRegistry r, string kind) => kind switch
    {
        nameof(MeshRenderer) => r.Renderers,
        nameof(ParticleEffect) => r.Particles,
        _ => r.Trails,
    };

    static Component Add(Node n, string kind) => kind switch
    {
        nameof(MeshRenderer) => n.AddComponent<MeshRenderer>(),
        nameof(ParticleEffect) => n.AddComponent<ParticleEffect>(),
        _ => n.AddComponent<Trail>(),
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Switching_off_takes_the_last_into_the_gap_and_switching_on_appends(string kind)
    {
        var world = TestWorld.Make();
        var nodes = new List<Node>();
        var items = new List<Component>();
        for (int i = 0; i < 6; i++)
        {
            var n = new Node("N" + i);
            items.Add(Add(n, kind));
            world.AddRoot(n);
            nodes.Add(n);
        }
        var registry = RenderRegistry.Of(world);
        // the drawn order as it has always been: the last one fills the gap, a returning one goes to the end
        var expected = new List<Component>(items);
        void Off(int i)
        {
            nodes[i].SetActive(false);
            int at = expected.IndexOf(items[i]);
            expected[at] = expected[^1];
            expected.RemoveAt(expected.Count - 1);
            Assert.Equal(expected, Listed(registry, kind));
        }
        void On(int i)
        {
            nodes[i].SetActive(true);
            expected.Add(items[i]);
            Assert.Equal(expected, Listed(registry, kind));
        }

        Off(1);
        Off(5); // the last one
        Off(0);
        On(1);
        Off(4); // one that was moved into a gap
        On(5);
        Off(1); // one that came back
        On(0);
        Off(3);
        Off(2);
        On(4);
        Off(0);
        Off(5);
        Off(4);
        Assert.Empty(Listed(registry, kind));
        On(2);
        nodes[2].SetActive(false);
        nodes[2].SetActive(false); // switching off twice leaves nothing to take out
        Assert.Empty(Listed(registry, kind));
    }
}

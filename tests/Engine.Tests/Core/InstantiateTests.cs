/*
 * Checks what World.Instantiate carries from a template into its copy. Templates are built with
 * new Node and stay outside the world, so their components get no lifecycle steps. Holder has a
 * field for each case, and the tests compare the copy's values and references with those of the
 * template.
 */
using System.Numerics;
using Farsight.Engine.Core;

namespace Farsight.Engine.Tests.Core;

public class InstantiateTests
{
    [Serializable]
    public class Record
    {
        public int hp = 1;
        public List<int> path = new();
    }

    public class Holder : Behaviour
    {
        public int count;
        public string label = "";
        public Record record = new();
        public Node? inside;
        public Node? outside;
        public List<Holder> peers = new();
        /// <summary>
        /// The attribute makes a private field part of the copy. runtimeOnly is private without it,
        /// so a copy starts at 0 even though the template holds 5.
        /// </summary>
        [Authored] int secret;
        int runtimeOnly;
        /// <summary>
        /// Counts the creation steps of this instance. The template stays at 0, so a copy that is
        /// live reads 1 and one still inactive reads 0.
        /// </summary>
        public int Created;

        public int Secret { get => secret; set => secret = value; }
        public int RuntimeOnly { get => runtimeOnly; set => runtimeOnly = value; }
        protected override void OnCreate() => Created++;
    }

    [Fact]
    public void Copies_keep_authored_fields_and_point_inside_the_copy()
    {
        var world = TestWorld.Make();
        var outside = world.CreateNode("outside");
        var tpl = new Node("enemy");
        var arm = new Node("arm");
        arm.SetParent(tpl, false);
        arm.Transform.LocalPosition = new Vector3(1, 2, 3);
        arm.SetActive(false);
        var h = tpl.AddComponent<Holder>();
        var armHolder = arm.AddComponent<Holder>();
        h.count = 7;
        h.label = "目标";
        h.record = new Record { hp = 30, path = new List<int> { 1, 2 } };
        // These two go different ways: arm belongs to the template, so the copy must point to its
        // own arm, while outside lies beyond the template and must remain the same node.
        h.inside = arm;
        h.outside = outside;
        h.peers.Add(armHolder);
        h.Secret = 9;
        h.RuntimeOnly = 5;
        tpl.Tag = "Enemy";
        tpl.Layer = 8;

        var copy = world.Instantiate(tpl);
        var ch = copy.GetComponent<Holder>()!;
        Assert.Equal(1, ch.Created); // created at once
        Assert.Equal(0, h.Created); // the template never is
        Assert.Equal(7, ch.count);
        Assert.Equal("目标", ch.label);
        Assert.Equal(30, ch.record.hp);
        // The record and the list inside it are copied in depth; if either were shared, a change
        // to one enemy would change the template and its other copies.
        Assert.NotSame(h.record, ch.record);
        Assert.NotSame(h.record.path, ch.record.path);
        Assert.Equal(new[] { 1, 2 }, ch.record.path);
        Assert.Same(copy.Find("arm"), ch.inside);
        Assert.Same(outside, ch.outside);
        Assert.Same(copy.Find("arm")!.GetComponent<Holder>(), ch.peers[0]);
        Assert.Equal(9, ch.Secret);
        Assert.Equal(0, ch.RuntimeOnly);
        Assert.Equal("Enemy", copy.Tag);
        Assert.Equal(8, copy.Layer);
        Assert.False(copy.Find("arm")!.ActiveSelf);
        Assert.Equal(new Vector3(1, 2, 3), copy.Find("arm")!.Transform.LocalPosition);
        Assert.Equal(0, copy.Find("arm")!.GetComponent<Holder>()!.Created); // inactive: not yet created
    }

    [Fact]
    public void A_copy_under_a_parent_keeps_local_placement()
    {
        var world = TestWorld.Make();
        var parent = world.CreateNode("p");
        parent.Transform.LocalPosition = new Vector3(5, 0, 0);
        var tpl = new Node("t");
        tpl.Transform.LocalPosition = new Vector3(0, 1, 0);
        var copy = world.Instantiate(tpl, parent);
        // The template's local (0, 1, 0) is kept and the parent's (5, 0, 0) is added to it.
        // Keeping the world position instead would have given (0, 1, 0).
        Assert.Equal(new Vector3(5, 1, 0), copy.Transform.Position);
        Assert.Same(parent, copy.Parent);
    }
}

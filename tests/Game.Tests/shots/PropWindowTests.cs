using System.Numerics;
using Farsight.Engine.Content;
using Farsight.Engine.Raylib;
using Farsight.Game.people;
using Farsight.Game.shots;
using static Farsight.Game.Tests.WindowShots;

namespace Farsight.Game.Tests.shots;

/// <summary>
/// The accident props, vehicles and people drawn in a real window (under Xvfb; skipped without a display) in
/// level 2's warehouse, before and just after a fuel drum goes off. With FARSIGHT_SHOTS set the pictures are also
/// copied there.
/// </summary>
[Collection(WindowCollection.Name)]
public class PropWindowTests
{
    static Ai Place(Constants.PeopleId kind, Vector3 at, float yaw = 180, Action<PeopleInfo>? record = null)
    {
        var node = PeoplePool.instance!.CreateItem(kind);
        node.Transform.SetPositionAndRotation(at, Maths.Euler(0, yaw, 0));
        var ai = node.GetComponent<Ai>()!;
        ai.peopleInfo.gunId = 99;
        record?.Invoke(ai.peopleInfo);
        ai.Init();
        return ai;
    }

    // a row of props and vehicles across the bay, people round a fuel drum in front of them
    static (Ai drum, List<Ai> people) Scene(GameSession game)
    {
        game.PlayLevel(2);
        var row = new (Constants.PeopleId kind, float x, float z)[]
        {
            (Constants.PeopleId.car1, -9, 20), (Constants.PeopleId.Taxi, -5.5f, 20), (Constants.PeopleId.Chache, 5.5f, 20),
            (Constants.PeopleId.Car4, 9, 20), (Constants.PeopleId.zhangpeng, 0, 20.5f),
            (Constants.PeopleId.Zhongwu, -6.5f, 16), (Constants.PeopleId.downBoxItem, -5, 16), (Constants.PeopleId.Kongtiao, -3.8f, 16),
            (Constants.PeopleId.YangTou, -2.8f, 16), (Constants.PeopleId.langan, 4.5f, 16), (Constants.PeopleId.DianXiang, 7, 16),
            (Constants.PeopleId.kaiguan, 8.3f, 16.5f), (Constants.PeopleId.ygbh, 2.5f, 15), (Constants.PeopleId.Shouliudan, 3.3f, 15),
        };
        foreach (var (kind, x, z) in row) Place(kind, new Vector3(x, 0, z));
        var drum = Place(Constants.PeopleId.youtong, new Vector3(0, 0, 13), record: r => r.youtongKill = 99);
        var people = new[] { Constants.PeopleId.qvz, Constants.PeopleId.kvx, Constants.PeopleId.bzp, Constants.PeopleId.zqk }
            .Select((k, i) => Place(k, new Vector3(-1.6f + i * 1.05f, 0, 11.6f + (i % 2) * 0.8f), 160 + i * 15,
                r => r.peopleType = Constants.PeopleType.target)).ToList();
        game.Step(3);
        return (drum, people);
    }

    [SkippableFact]
    public void The_props_stand_in_the_scene_and_a_drum_blast_fells_the_people_around_it()
    {
        RequireDisplay();
        using (var game = GameSession.Start())
        {
            Scene(game);
            var standing = Draw(game, "props-standing");
            Assert.True(standing.Width > 0);
        }
        // the picture of the blast comes after the headless steps, with the people already down
        using (var game = GameSession.Start())
        {
            var (drum, people) = Scene(game);
            drum.peopleInfo.moveObj!.Node.SetActive(false);
            drum.peopleInfo.blast!.Node.SetActive(true);
            EffectsPool.instance!.CreateItem(2, drum.peopleInfo.blast.Position, Maths.Euler(-90, 0, 0), null, Constants.PeopleId.kvx);
            game.Step(4);
            Assert.All(people, p => Assert.True(p.die));
            game.Step(20);
            Draw(game, "props-blast");
        }
    }

    /// <summary>The blast from the scene, with a window frame or a headless step just before; who it fells, by name.</summary>
    static string[] Victims(bool drawn)
    {
        using var game = GameSession.Start();
        var (drum, people) = Scene(game);
        if (drawn)
        {
            var font = Path.Combine(ContentLibrary.FindContentRoot()!, "fonts", "NotoSansSC-Farsight.otf");
            game.World.MakeCurrent();
            new RaylibHost(game.World, new WindowOptions { Frames = 1, QuitAfterFrames = false, Audio = false, FontPath = font }).Run();
            Assert.False(game.World.QuitRequested);
        }
        else game.Step(1);
        drum.peopleInfo.moveObj!.Node.SetActive(false);
        drum.peopleInfo.blast!.Node.SetActive(true);
        EffectsPool.instance!.CreateItem(2, drum.peopleInfo.blast.Position, Maths.Euler(-90, 0, 0), null, Constants.PeopleId.kvx);
        game.Step(4);
        return people.Where(p => p.die).Select(p => p.Node.Name + "@" + p.Transform.Position).ToArray();
    }

    [SkippableFact]
    public void A_window_frame_between_the_steps_plays_as_a_headless_step_does()
    {
        var why = RaylibHost.NoDisplayReason();
        Skip.If(why != null, why + "; run under xvfb-run");
        var headless = Victims(false);
        Assert.Equal(4, headless.Length);
        Assert.Equal(headless, Victims(true));
    }
}

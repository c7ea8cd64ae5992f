using System.Numerics;

namespace Farsight.Game.targetmode;

/// <summary>
/// The range's calls into the pools, effects and the level set-up of other parts of the game, in one place: each
/// reaches the owner's operation, and in a world without that owner (a small fixture holding only the range) does
/// the least that keeps play and rewards intact.
/// </summary>
internal static class RangeCalls
{
    /// <summary>A pooled hit effect at a point.</summary>
    public static void Effect(int index, Vector3 position, Quaternion rotation)
        => EffectsPool.instance?.CreateItem(index, position, rotation, null, Constants.PeopleId.kvx);

    /// <summary>A praise popup (item 5 centre, 6 ring) over the node, under the sight overlay's popup node.</summary>
    public static void Praise(int item, Node over)
    {
        if (UIPool.instance is { } pool) pool.CreateItem(item, pool.Node, over);
    }

    /// <summary>Fires a target-mode bullet from the gun's muzzle.</summary>
    public static void CreateBullet2(Player2 gun)
    {
        if (gun.bulletPoint == null) return;
        if (BulletPool._instance is { } shared && shared.bulletItemPrefab.Count > 1)
        {
            shared.CreateBullet2(1, true);
            return;
        }
        var world = gun.World;
        var bullet = RangeBullets.Take(world);
        if (bullet == null) return;
        bullet.Node.SetParent(gun.bulletPoint, false);
        bullet.Transform.LocalPosition = Vector3.Zero;
        bullet.Transform.LocalRotation = Quaternion.Identity;
        bullet.Node.SetParent(null, true);
        bullet.Node.SetActive(true);
        bullet.Info();
    }

    /// <summary>The story runtime's level set-up; in the range it switches the range's environment on.</summary>
    public static void ScenesInfo(World world)
    {
        if (level.ScenesInfo.instance is { } info) info.Info();
        else world.FindNode("TargetMode/Range")?.SetActive(true);
    }

    /// <summary>Loads a rocket onto the launcher point; null while there is no rocket pool.</summary>
    public static Node? CreateRocket(Node? rocketPoint)
    {
        if (RocketPool.instance is not { } pool || rocketPoint == null) return null;
        var rocket = pool.CreateItem(0, rocketPoint.Transform);
        if (rocket.GetComponent<RocketItem>() is { } item)
        {
            item.moveBool = false;
            item.timeGo = false;
            if (item.rig != null)
            {
                item.rig.UseGravity = false;
                item.rig.IsKinematic = true;
            }
        }
        return rocket;
    }

    /// <summary>Number of rockets loaded and waiting.</summary>
    public static int LoadedRockets => RocketPool.instance?.rocketItemList.Count ?? 0;

    /// <summary>The HUD takes one rocket and refreshes its rocket display.</summary>
    public static void ReduceRocketBullet(RuningDlg hud) => hud.ReduceRocketBullet();

    /// <summary>Launches the first loaded rocket.</summary>
    public static void FireFirstRocket()
    {
        if (RocketPool.instance is not { } pool || pool.rocketItemList.Count == 0) return;
        var rocket = pool.rocketItemList[0];
        rocket.Node.SetParent(pool.Node, true);
        rocket.moveBool = true;
        rocket.Node.SetActive(true);
        rocket.Init(0, false);
        pool.rocketItemList.Remove(rocket);
    }

    /// <summary>Coin icons flying from a point to the top bar's coin; they credit nothing (the rank's coins are paid already).</summary>
    public static void FlyCoins(Vector3 start, int count, Action? each)
    {
        if (UIAnimPool._instance is { } pool && TopDlg.instance?.coinImg is { } coin) pool.Create2DItem(1, start, coin, null, count, 0, each);
        else for (int i = 0; i < count; i++) each?.Invoke();
    }

    /// <summary>The pre-level bonus dialog; its close readies the gun.</summary>
    public static void ShowBonusDialog() => UIManager.Instance?.ShowDlg<AdAddAttackDlg>();

    /// <summary>After the lobby's start: a game without the bonus dialog's template readies the gun itself.</summary>
    public static void AfterStart()
    {
        var ui = UIManager.Instance;
        bool bonusShown = ui != null && ui.dlgs.TryGetValue(typeof(AdAddAttackDlg), out var dlg) && dlg.Node.ActiveSelf;
        if (!bonusShown && Player2.instance is { } gun) gun.gameStart = true;
    }

    /// <summary>Takes every pooled praise popup back.</summary>
    public static void RestoreUiPool() => UIPool.instance?.RestoreAll();
}

/// <summary>The range's own bullet pool, kept while no shared bullet pool serves template 1.</summary>
internal sealed class RangeBullets
{
    readonly List<Game2BulletItem> idle = new();
    public readonly List<Game2BulletItem> live = new();

    public static Game2BulletItem? Take(World world)
    {
        var pool = world.GetOrCreate(() => new RangeBullets());
        Game2BulletItem bullet;
        if (pool.idle.Count > 0)
        {
            bullet = pool.idle[^1];
            pool.idle.RemoveAt(pool.idle.Count - 1);
        }
        else
        {
            var template = world.Content.GetTemplate("Game2Bullet");
            var node = world.Instantiate(template);
            node.SetActive(false);
            bullet = node.GetComponent<Game2BulletItem>() ?? throw new InvalidOperationException("template Game2Bullet has no Game2BulletItem");
            bullet.returnTo = pool;
        }
        pool.live.Add(bullet);
        return bullet;
    }

    public void Give(Game2BulletItem bullet)
    {
        live.Remove(bullet);
        if (!idle.Contains(bullet)) idle.Add(bullet);
        bullet.Node.SetActive(false);
    }
}

/*
 * Holds one level's settings as plain fields, whose names LevelConfig repeats in its column list,
 * so rename them in both places.
 */
namespace Farsight.Game;

public static partial class Constants
{
    /// <summary>One row of LevelConfig.</summary>
    public sealed class LevelInfo
    {
        public int id;
        public string target = "";
        public string describe = "";
        public string tip = "";
        public int sceneId;
        public int bullet;
        public int runBullet;
        public int killPeople;
        public int overTime;
        public long coinNum;
    }
}

/*
 * Plain row data; ColumnImport finds fields by name, so renaming one means changing TankConfig's
 * column list too.
 */
namespace Farsight.Game;

public static partial class Constants
{
    /// <summary>One row of TankConfig.</summary>
    public sealed class TankInfo
    {
        public int id;
        public string name = "";
        public string tankPrefab = "";
        public double diamonds;
        public int bloodVolume;
        public int tankeHurt;
        public int shootingSpeed;
        public int shootingDistance;
        public float bomb;
        /// <summary>
        /// Absent from TankConfig's column list, so a grid import supplies no value for it.
        /// </summary>
        public BuyType buyType;
    }
}

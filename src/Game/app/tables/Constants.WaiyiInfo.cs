/*
 * Plain row data shared by the outfit part tables, matched to columns by field name.
 */
namespace Farsight.Game;

public static partial class Constants
{
    /// <summary>One row of CharacterCombineConfig.</summary>
    public sealed class WaiyiInfo
    {
        public int id;
        /// <summary>
        /// CharacterCombineConfig.Import rejects values outside 0 to 2.
        /// </summary>
        public int buyType;
        public int price;
        public int iocnId;
        public string characterName = "";
        public string lv = "";
        public string des = "";
    }
}

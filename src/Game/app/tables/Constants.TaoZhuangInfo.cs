/*
 * Plain row data that TaoZhuangConfig.Import fills by field, adding part ids to the lists created
 * here.
 */
namespace Farsight.Game;

public static partial class Constants
{
    /// <summary>One row of TaoZhuangConfig.</summary>
    public sealed class TaoZhuangInfo
    {
        public int id;
        public string title = "";
        public string des = "";
        public int iconId;
        public int all;
        /// <summary>
        /// A cell "3;-1;5" gives 3 and 5; "-1" alone leaves the list empty.
        /// </summary>
        public List<int> waiyiId = new();
        public List<int> kuziId = new();
        public List<int> toufaId = new();
        public List<int> biaoqingId = new();
        public List<int> xieziId = new();
    }
}

namespace Farsight.Game;

/// <summary>The game's records and enumerations of shared use; each subsystem adds its own in a part of this class.</summary>
public static partial class Constants
{
    /// <summary>Button guides (tutorials) that can be completed.</summary>
    public enum GuideId
    {
        None = 0,
        BuyTankBtn = 1,
        SynthesisTank = 2,
        StartBtn = 3,
    }

    /// <summary>Route statistic ids; no named members, the entries are plain ids.</summary>
    public enum OtherStatDic { }

    /// <summary>Story funnel statistic ids; no named members.</summary>
    public enum PlotStatDic { }

    /// <summary>Target-mode funnel statistic ids; no named members.</summary>
    public enum TragetStatDic { }

    /// <summary>The currency of a gun's current shop price.</summary>
    public enum BuyType
    {
        coin = 0,
        diam = 1,
    }

    /// <summary>A record nothing uses.</summary>
    public sealed class DataTestInfo
    {
        public int id;
        public int t;
        public List<string> s = new();
    }

    /// <summary>A record nothing uses.</summary>
    public sealed class GratisInfo
    {
        public int day;
        public int count;
    }

    /// <summary>A range of two numbers; nothing uses it.</summary>
    public sealed class RandomInfo
    {
        public double minValue;
        public double maxValue;

        public RandomInfo(double minValue, double maxValue)
        {
            this.minValue = minValue;
            this.maxValue = maxValue;
        }

        /// <summary>From a text holding a two-element JSON array.</summary>
        public RandomInfo(string json)
        {
            try
            {
                var values = System.Text.Json.JsonSerializer.Deserialize<double[]>(json)
                             ?? throw new System.Text.Json.JsonException("the text is null");
                minValue = values[0];
                maxValue = values[1];
            }
            catch (Exception e)
            {
                Log.Error(e.Message);
                throw;
            }
        }

        public RandomInfo Clone() => new(minValue, maxValue);
    }

    /// <summary>A record nothing uses.</summary>
    public sealed class RoadNameInfo
    {
        public int id;
        public List<string> roadName = new();
    }
}

using System.Security.Cryptography;
using System.Text;

namespace Farsight.Game.app;

/// <summary>Small helpers; the game uses only <see cref="GetDateTime"/>.</summary>
public static class Utils
{
    public const string timeUrl = "http://time.farsight.invalid/cgi-bin/cgi_svrtime";

    static readonly DateTime origin = new(1970, 1, 1, 8, 0, 0);

    /// <summary>The device's local time now.</summary>
    public static DateTime Now => World.CurrentOrNull != null ? DeviceClock.Current.Now() : DateTime.Now;

    /// <summary>Whole seconds from 1970-01-01 08:00:00 to the reading, both as plain local clock values.</summary>
    public static ulong GetDateTime(DateTime timeTemp)
    {
        try
        {
            double seconds = Math.Truncate((timeTemp - origin).Ticks / (double)TimeSpan.TicksPerSecond);
            // NOTE: a reading before the origin would wrap as unsigned; it counts as 0
            if (seconds < 0) return 0;
            return (ulong)seconds;
        }
        catch (Exception e)
        {
            Log.Info("时间转换成秒数-Exception:" + e.Message);
            return 0;
        }
    }

    /// <summary>The inverse of <see cref="GetDateTime"/>.</summary>
    public static DateTime dtVal2Bcd(ulong dtVal) => origin.AddSeconds(dtVal);

    public static bool DateEqual(DateTime t1, DateTime t2) => t1.Year == t2.Year && t1.Month == t2.Month && t1.Day == t2.Day;

    /// <summary>A world position seen by the camera, as a point of the UI manager's canvas (centre at 0, 0).</summary>
    public static System.Numerics.Vector3 WorldToUGUIPosition(Farsight.Engine.Rendering.Camera _camera, System.Numerics.Vector3 pos)
    {
        var viewport = _camera.WorldToViewportPoint(pos);
        var ui = UIManager.Instance;
        float w = ui?.width ?? 0, h = ui?.height ?? 0;
        return new System.Numerics.Vector3((viewport.X - 0.5f) * w, (viewport.Y - 0.5f) * h, 0);
    }

    public static string GetMD5(string str) => GetbyteToString(MD5.HashData(Encoding.UTF8.GetBytes(str))).ToUpperInvariant();

    public static string GetbyteToString(byte[] data)
    {
        var sb = new StringBuilder(data.Length * 2);
        foreach (var b in data) sb.Append(b.ToString("x2"));
        return sb.ToString();
    }
}

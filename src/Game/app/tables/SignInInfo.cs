namespace Farsight.Game.app;

/// <summary>One row of SignInConfig.</summary>
public sealed class SignInInfo
{
    public int id;
    public string dayName = "";
    public int type;
    public long number;
}

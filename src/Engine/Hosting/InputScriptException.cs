namespace Farsight.Engine.Hosting;

/// <summary>A scripted-input line that does not parse, or names a UI node that is not there when its frame comes.</summary>
public sealed class InputScriptException : Exception
{
    public InputScriptException(string message) : base(message) { }
}

namespace Farsight.Game.app;

/// <summary>A configuration table that can be rebuilt from a text grid.</summary>
public interface IConfig
{
    void ReSetData(List<string> headContents, List<List<string>> data);
}

namespace Farsight.Game.devscenes;

/// <summary>Development check of a three-dimensional array: prints its 12 elements in index order.</summary>
public sealed class ArrayTest : Behaviour
{
    protected override void OnStart()
    {
        int[,,] values = { { { 1, 2, 3 }, { 4, 5, 6 } }, { { 7, 8, 9 }, { 2, 3, 4 } } };
        for (int i = 0; i < values.GetLength(0); i++)
            for (int j = 0; j < values.GetLength(1); j++)
                for (int k = 0; k < values.GetLength(2); k++)
                    Log.Info(values[i, j, k].ToString(System.Globalization.CultureInfo.InvariantCulture));
    }
}

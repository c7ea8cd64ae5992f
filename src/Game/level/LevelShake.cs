using System.Numerics;
using Farsight.Engine.Ui;

namespace Farsight.Game.level;

/// <summary>An overlay image that grows in, fades out and shows again at a random place; counts frames.</summary>
public sealed class LevelShake : Behaviour
{
    public UiImage? shake;
    /// <summary>Horizontal and vertical range of the local position.</summary>
    public float x1, x2, y1, y2;
    [NonSerialized] public bool isRandom;
    /// <summary>True while the image grows, false while it shrinks.</summary>
    [NonSerialized] public bool isChange;
    [NonSerialized] public float X, Y;
    /// <summary>The current size and opacity, 0 to 1.</summary>
    [NonSerialized] public float T;

    protected override void OnEnable()
    {
        isRandom = false;
        isChange = true;
        T = World.Random.Range(0f, 1f);
        NewPlace();
        Show(T, 0f);
    }

    void NewPlace()
    {
        X = World.Random.Range(x1, x2);
        Y = World.Random.Range(y1, y2);
        Transform.LocalPosition = new Vector3(X, Y, Transform.LocalPosition.Z);
    }

    void Show(float alpha, float size)
    {
        if (shake == null) return;
        shake.Color = new Color(1f, 1f, 1f, alpha);
        shake.Node.Transform.LocalScale = new Vector3(size, size, 1f);
    }

    protected override void OnFrame()
    {
        if (isRandom)
        {
            isRandom = false;
            NewPlace();
            if (shake != null) shake.Node.Transform.LocalScale = new Vector3(T, T, 1f);
        }
        if (isChange)
        {
            T += 0.01f;
            if (T >= 1f)
            {
                Show(1f, 1f);
                isChange = false;
                return;
            }
        }
        else
        {
            T -= 0.01f;
            if (T <= 0f)
            {
                Show(0f, 0f);
                isRandom = true;
                isChange = true;
                return;
            }
        }
        Show(T, T);
    }
}

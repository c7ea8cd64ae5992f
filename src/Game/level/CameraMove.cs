using System.Numerics;

namespace Farsight.Game.level;

/// <summary>A short random jitter of a camera when a heavy prop lands.</summary>
public sealed class CameraMove : Behaviour
{
    /// <summary>The last created jitter.</summary>
    public static CameraMove? _instance
    {
        get => World.CurrentOrNull?.Get<CameraMove>();
        private set => World.Current.Set(value);
    }

    /// <summary>The rest local position the jitter is added to.</summary>
    [NonSerialized] public Vector3 _currentPosition;
    /// <summary>Least game time between two jitter moves.</summary>
    public float _shakeCD = 0.002f;
    /// <summary>Jitter moves left.</summary>
    [NonSerialized] public int _shakeCount = -1;
    /// <summary>Game time of the last move.</summary>
    [NonSerialized] public float _shakeTime;
    [NonSerialized] public bool _isShake;

    protected override void OnCreate() => _instance = this;

    protected override void OnStart()
    {
        _isShake = false;
        _currentPosition = Transform.LocalPosition;
        _shakeCount = World.Random.Range(20, 30);
    }

    /// <summary>Prepares a jitter of num1 to num2 - 1 moves from the node's zero position.</summary>
    public void Init(int num1, int num2)
    {
        _isShake = false;
        Transform.LocalPosition = Vector3.Zero;
        _currentPosition = Vector3.Zero;
        _shakeCount = World.Random.Range(num1, num2);
    }

    public void SetShake(bool _vibrations) => _isShake = true;

    /// <summary>A fading shake of the position: _range moves over _time seconds, strength (0.2, 0.2, 0). Nothing calls it.</summary>
    public void CameraVibrations(int _range, float _time) => StartRoutine(Vibrate(Math.Max(1, _range), _time));

    System.Collections.IEnumerator Vibrate(int shakes, float time)
    {
        var rest = Transform.LocalPosition;
        for (int i = 0; i < shakes; i++)
        {
            float fade = 1f - (float)i / shakes;
            // randomness 90: each move leaves in a direction up to 90 degrees off the last
            float angle = World.Random.Range(0f, MathF.PI * 2f);
            Transform.LocalPosition = rest + new Vector3(MathF.Cos(angle) * 0.2f, MathF.Sin(angle) * 0.2f, 0f) * fade;
            yield return Wait.Seconds(time / shakes);
        }
        Transform.LocalPosition = rest;
    }

    protected override void OnFrame()
    {
        if (!_isShake)
        {
            _currentPosition = Transform.LocalPosition;
            return;
        }
        float now = World.Clock.Time;
        if (now <= _shakeTime + _shakeCD || _shakeCount <= 0) return;
        _shakeCount--;
        float r = World.Random.Range(-0.1f, 0.1f);
        if (_shakeCount == 1)
        {
            _isShake = false;
            r = 0f;
        }
        _shakeTime = now;
        Transform.LocalPosition = _currentPosition + new Vector3(r, r, r);
    }
}

namespace Farsight.Game.shots;

/// <summary>One hit of a projectile's step ray: where it sits in the ray's hit list and how far it lies from the muzzle.</summary>
// the hit record is named in lower case on purpose
#pragma warning disable CS8981
public struct casthit : IComparable<casthit>
#pragma warning restore CS8981
{
    /// <summary>Position of the hit in the list the ray returned.</summary>
    public int index;
    /// <summary>Distance from the launch position to the hit point.</summary>
    public float distance;
    /// <summary>Name of the struck collider's object.</summary>
    public string name;

    public casthit(int index, float distance, string name)
    {
        this.index = index;
        this.distance = distance;
        this.name = name;
    }

    /// <summary>Nearest first.</summary>
    public readonly int CompareTo(casthit other) => distance.CompareTo(other.distance);
}

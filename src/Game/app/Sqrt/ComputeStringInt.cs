/*
 * Wraps a BigInteger, so results grow without overflow; text is parsed once on the way in and
 * rebuilt on each read of Value. Operators leave their operands unchanged and return new objects.
 */
using System.Globalization;
using System.Numerics;

namespace Sqrt;

/// <summary>An integer of any size held as decimal text, with arithmetic and comparison; nothing refers to it.</summary>
public sealed class ComputeStringInt : IComparable<ComputeStringInt>, IEquatable<ComputeStringInt>
{
    readonly BigInteger value;

    public ComputeStringInt(string text)
    {
        // Accepts digits with an optional leading sign; null, empty text, spaces, separators and
        // decimal points end in the FormatException. "007" is accepted and reads back as "7".
        if (!BigInteger.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value))
            throw new FormatException($"'{text}' is not a whole number");
    }

    public ComputeStringInt(long number) => value = number;

    ComputeStringInt(BigInteger number) => value = number;

    /// <summary>The decimal text.</summary>
    public string Value => value.ToString(CultureInfo.InvariantCulture);

    public override string ToString() => Value;

    public static ComputeStringInt operator +(ComputeStringInt a, ComputeStringInt b) => new(a.value + b.value);
    public static ComputeStringInt operator -(ComputeStringInt a, ComputeStringInt b) => new(a.value - b.value);
    public static ComputeStringInt operator *(ComputeStringInt a, ComputeStringInt b) => new(a.value * b.value);
    /// <summary>
    /// Truncates toward zero, so -7 / 2 gives -3; a zero divisor throws DivideByZeroException.
    /// </summary>
    public static ComputeStringInt operator /(ComputeStringInt a, ComputeStringInt b) => new(a.value / b.value);
    /// <summary>
    /// The remainder takes the dividend's sign: -7 % 2 gives -1, matching -3 * 2 + -1 = -7.
    /// </summary>
    public static ComputeStringInt operator %(ComputeStringInt a, ComputeStringInt b) => new(a.value % b.value);

    /// <summary>
    /// The ordering operators need two non-null operands, unlike == and !=, which accept null.
    /// </summary>
    public static bool operator <(ComputeStringInt a, ComputeStringInt b) => a.value < b.value;
    public static bool operator >(ComputeStringInt a, ComputeStringInt b) => a.value > b.value;
    public static bool operator <=(ComputeStringInt a, ComputeStringInt b) => a.value <= b.value;
    public static bool operator >=(ComputeStringInt a, ComputeStringInt b) => a.value >= b.value;
    public static bool operator ==(ComputeStringInt? a, ComputeStringInt? b) => a is null ? b is null : a.Equals(b);
    public static bool operator !=(ComputeStringInt? a, ComputeStringInt? b) => !(a == b);

    /// <summary>
    /// Null sorts before every number.
    /// </summary>
    public int CompareTo(ComputeStringInt? other) => other is null ? 1 : value.CompareTo(other.value);
    public bool Equals(ComputeStringInt? other) => other is not null && value == other.value;
    public override bool Equals(object? obj) => obj is ComputeStringInt other && Equals(other);
    /// <summary>
    /// Hashes the number rather than its text, so "007" and "7" are equal and share a hash.
    /// </summary>
    public override int GetHashCode() => value.GetHashCode();
}

/*
 * Lets a list mark a unit's state and get it back through restore.
 */
namespace Quorbel.Pool;

/// <summary>A pooled unit.</summary>
public interface Pool_Unit
{
    Pool_UnitState state();
    void setParentList(object? parentList);
    void restore();
}

namespace Farsight.Game.level;

/// <summary>
/// A spawn marker: an authored copy of a person with the same part hierarchy as its template, holding the
/// template to spawn, the person's record and its outfit. The spawn copies the marker's placements part for part.
/// </summary>
public sealed class NoShowPeople : Behaviour
{
    public Constants.PeopleId peopleId = Constants.PeopleId.qvz;
    public PeopleInfo peopleInfo = new();
    public CharacterCombineInfo characterCombineInfo = new();
}

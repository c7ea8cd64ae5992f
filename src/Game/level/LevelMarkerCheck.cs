using Farsight.Engine.Content;

namespace Farsight.Game.level;

/// <summary>
/// The start-up check of the story level's spawn markers: a walker whose route cannot be walked fails the load,
/// naming the level template and the marker, instead of standing still in the middle of its level.
/// </summary>
public static class LevelMarkerCheck
{
    /// <summary>The template that holds the spawn groups.</summary>
    public const string TemplateName = "Level";

    /// <summary>Throws a <see cref="ContentException"/> for the first marker whose route cannot be walked.</summary>
    public static void Run(ContentLibrary content)
    {
        if (!content.HasTemplate(TemplateName)) return;
        var template = content.GetTemplate(TemplateName);
        foreach (var marker in template.Root.GetComponentsInChildren<NoShowPeople>(true))
            if (Ai.RouteProblem(marker.peopleInfo) is { } why)
                throw new ContentException($"{content.Relative(template.File)}: {marker.Node.Path}: {why}");
    }
}

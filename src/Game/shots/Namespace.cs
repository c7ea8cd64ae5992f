namespace Farsight.Game.shots;

// Keeps the namespace present while the folder has no classes yet.
internal static class NamespaceAnchor { }

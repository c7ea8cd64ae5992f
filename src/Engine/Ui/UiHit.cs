using Farsight.Engine.Core;

namespace Farsight.Engine.Ui;

/// <summary>One UI graphic under a point: its node, the graphic and the canvas it is drawn on.</summary>
public readonly record struct UiHit(Node Node, UiGraphic Graphic, Canvas Canvas);

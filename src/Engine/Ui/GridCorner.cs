namespace Farsight.Engine.Ui;

/// <summary>The corner a grid layout starts filling from.</summary>
public enum GridCorner { UpperLeft, UpperRight, LowerLeft, LowerRight }

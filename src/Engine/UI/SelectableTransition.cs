namespace Sinkhole.Engine;

/// <summary>How a control shows that it is highlighted, pressed or disabled.</summary>
public enum SelectableTransition { None, ColorTint, SpriteSwap }

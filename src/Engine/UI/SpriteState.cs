namespace Sinkhole.Engine;

/// <summary>Sprites a control shows in place of its own in its highlighted, pressed and disabled looks.</summary>
public readonly record struct SpriteState(Sprite? highlightedSprite, Sprite? pressedSprite, Sprite? disabledSprite);

using Sinkhole.Engine;

/// <summary>Locks and unlocks a roulette button the one way the screen does it: its press, its press effect and its dimming.</summary>
public static class RouletteButtons
{
    public static void Lock(Button? button, Behaviour? pressEffect) => Set(button, pressEffect, false);

    public static void Unlock(Button? button, Behaviour? pressEffect) => Set(button, pressEffect, true);

    private static void Set(Button? button, Behaviour? pressEffect, bool open)
    {
        if (pressEffect != null) pressEffect.enabled = open;
        if (button == null) return;
        button.interactable = open;
        var group = button.GetComponent<CanvasGroup>();
        if (group != null) group.alpha = open ? 1f : 0.5f;
    }

    /// <summary>The press effect that sits beside a button; none when the button has none.</summary>
    public static ButtonEffect? PressEffectOf(GameObject? holder) => holder?.GetComponent<ButtonEffect>();
}

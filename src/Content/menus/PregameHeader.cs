using Sinkhole.Engine;

namespace Sinkhole.Content;

/// <summary>On the menu's pregame form: as an opener shows it, the menu sets its header and its Play for the selected level.</summary>
public sealed class PregameHeader : MonoBehaviour, IPregameOpening
{
    public MenuMapPlay? menu;

    public void OnPregameOpening() => menu?.OnPregameOpening();
}

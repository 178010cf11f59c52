/// <summary>A component on the pregame form that readies it (its header, its Play) as a menu opener shows it.</summary>
public interface IPregameOpening
{
    void OnPregameOpening();
}

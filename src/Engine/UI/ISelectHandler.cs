namespace Sinkhole.Engine;

/// <summary>The element became the selected one (a press on it, or chosen by code).</summary>
public interface ISelectHandler
{
    void OnSelect();
}

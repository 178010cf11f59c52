using Sinkhole.Engine;

namespace Pelmar.UI.Energy.Buttons;

/// <summary>A button of the energy popup, set up by the popup each time it shows.</summary>
public abstract class BaseEnergyButton : MonoBehaviour
{
    public EnergyPopupPanel? _EnergyPopupPanel;

    public virtual void Init(EnergyPopupPanel energyPopupShop) => _EnergyPopupPanel = energyPopupShop;
}

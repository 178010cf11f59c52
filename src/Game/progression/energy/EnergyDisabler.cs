using Sinkhole.Engine;

namespace Pelmar.UI.Energy;

/// <summary>Marks an object that belongs to the energy gauge: it hides itself whenever it shows while the gauge is off.</summary>
public sealed class EnergyDisabler : MonoBehaviour
{
    protected override void OnEnable()
    {
        if (!GameEnergy.IsEnable()) gameObject.SetActive(false);
    }
}

/*
 * Handles presses on one location card, found as the parent of this face, whose name serves as the
 * location key. A press on an owned card first stops running card tweens, then compares the card
 * with the current location's, and only afterwards stores the new choice in PlayerPrefs and
 * ApplicationController. CloseLocations goes out last, because its handler stacks the cards by the
 * current location.
 */
using ItemAlarm;
using Sinkhole.Engine;

/// <summary>
/// A location card's face: pressing an owned card makes it the current location (its badge goes, the location's
/// assets switch in) and folds the row; pressing the current card only pulses it.
/// </summary>
public sealed class SelectLocation : CardSelection
{
    public string location = "";

    private bool listening;

    protected override void Awake() => Bind();

    protected override void Start()
    {
        Bind();
        Messenger.AddListener(GameEvents.StopLocationCoroutines, Stop);
        Messenger.AddListener(GameEvents.ShowLocationCardButtons, DoIsButton);
        listening = true;
    }

    /// <summary>
    /// Called from both Awake and Start, so the key and badge follow the parent as it stands at
    /// Start.
    /// </summary>
    private void Bind()
    {
        thisCard = transform.parent;
        location = thisCard?.name ?? "";
        thisSelected = thisCard?.Find("Selected");
    }

    protected override void OnDestroy()
    {
        if (!listening) return;
        Messenger.RemoveListener(GameEvents.StopLocationCoroutines, Stop);
        Messenger.RemoveListener(GameEvents.ShowLocationCardButtons, DoIsButton);
    }

    private void Stop()
    {
        thisCard?.KillTweens(true);
        thisSelected?.KillTweens(true);
    }

    /// <summary>
    /// Enables the face whether or not the location is owned; OnSelectLocation checks ownership
    /// itself.
    /// </summary>
    public void DoIsButton()
    {
        if (GetComponent<Button>() is { } button) button.interactable = true;
    }

    public void UpdateStatus()
    {
        if (GetComponent<Button>() is { } button) button.interactable = Extentions.IsLocationPurchased(location, false);
    }

    public void OnSelectLocation(bool isButton)
    {
        if (thisCard == null || !Extentions.IsLocationPurchased(location, false)) return;
        CheckNewLocations.DisableItemAlarm(location);
        Extentions.PlaySound(ApplicationController.soundsController?.selectCard);
        Messenger.Broadcast(GameEvents.StopLocationCoroutines);

        // Looked up before currentLocation changes below; afterwards it would find this very card.
        prevCard = thisCard.parent?.Find(ApplicationController.currentLocation.ToString());
        if (prevCard == thisCard)
        {
            Pulse();
            return;
        }
        // Only a call with isButton false steps the old card's badge here, and that call leaves
        // the row open.
        if (!isButton) StepForward(prevCard?.Find("Selected"));

        PlayerPrefs.SetString(PlayerPrefsController.CurrentLocation, location);
        if (Enum.TryParse<Locations>(location, out var value)) ApplicationController.currentLocation = value;
        ApplicationController.gameController = Extentions.GetLocationContainer(location);
        ApplicationController.pricesModes = Extentions.GetPricesModesSettingsContainer(location);
        if (isButton) Messenger.Broadcast(GameEvents.CloseLocations);
    }
}

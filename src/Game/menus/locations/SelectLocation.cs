using System.Numerics;
using ItemAlarm;
using Sinkhole.Engine;

/// <summary>
/// A location card's face: pressing an owned card makes it the current location (its badge goes, the location's
/// assets switch in) and folds the row; pressing the current card only pulses it.
/// </summary>
public sealed class SelectLocation : MonoBehaviour
{
    public Ease showPrevSelected = Ease.OutFlash;
    public float showPrevSelectedDuration = 0.2f;
    public Ease scalePrevCard = Ease.InExpo;
    public float scalePrevCardDuration = 0.2f;
    public Ease showThisSelected = Ease.OutBack;
    public float showThisSelectedDuration = 0.2f;
    public Ease scaleThisCard = Ease.OutFlash;
    public float scaleThisCardDuration = 0.2f;
    public Vector3 selectedGoScale = new(0.8f, 0.8f, 1f);
    public Vector3 prevCardScale = new(0.9f, 0.9f, 1f);
    public Vector3 thisCardScale = new(1f, 1f, 1f);

    public string location = "";
    public Transform? prevCard;
    public Transform? thisCard;
    public Transform? thisSelected;

    private bool listening;

    protected override void Awake() => Bind();

    protected override void Start()
    {
        Bind();
        Messenger.AddListener(GameEvents.StopLocationCoroutines, Stop);
        Messenger.AddListener(GameEvents.ShowLocationCardButtons, DoIsButton);
        listening = true;
    }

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

        prevCard = thisCard.parent?.Find(ApplicationController.currentLocation.ToString());
        if (prevCard == thisCard)
        {
            thisCard.TweenScale(thisCardScale * 1.05f, scaleThisCardDuration).SetEase(scaleThisCard).SetLoops(2, LoopType.Yoyo);
            thisSelected?.TweenScale(selectedGoScale * 1.1f, showThisSelectedDuration).SetEase(Ease.InExpo).SetLoops(2, LoopType.Yoyo);
            return;
        }
        if (!isButton)
        {
            prevCard?.Find("Selected")?.TweenScale(new Vector3(0f, 0f, 1f), showPrevSelectedDuration).SetEase(showPrevSelected);
            prevCard?.TweenScale(prevCardScale, scalePrevCardDuration).SetEase(scalePrevCard);
            thisCard.TweenScale(thisCardScale, scaleThisCardDuration).SetEase(scaleThisCard).OnComplete(ShowSelected);
        }

        PlayerPrefs.SetString(PlayerPrefsController.CurrentLocation, location);
        if (Enum.TryParse<Locations>(location, out var value)) ApplicationController.currentLocation = value;
        ApplicationController.gameController = Extentions.GetLocationContainer(location);
        ApplicationController.pricesModes = Extentions.GetPricesModesSettingsContainer(location);
        if (isButton) Messenger.Broadcast(GameEvents.CloseLocations);
    }

    public void ShowSelected() => thisSelected?.TweenScale(selectedGoScale, showThisSelectedDuration).SetEase(showThisSelected);
}

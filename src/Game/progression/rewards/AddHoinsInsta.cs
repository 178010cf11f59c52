using System.Collections;
using Sinkhole.Engine;

/// <summary>
/// The social-page form's reward: a card of <see cref="count"/> coins, once. The first press is the only one, and
/// the reward counts as taken ("IsGotInsta") only when its card is collected, so quitting with the card open keeps
/// it owed.
/// </summary>
public sealed class AddHoinsInsta : MonoBehaviour
{
    public int count = 1000;
    public Template? cardExam;
    public GameObject? form;

    private bool pressed;

    public void Add()
    {
        if (pressed) return;
        pressed = true;
        StartRoutine(IAdd());
    }

    public IEnumerator IAdd()
    {
        yield return new WaitForSecondsRealtime(1f);
        RewardCardForm.ShowCoins(cardExam, count, nameof(AddHoinsInsta), () =>
        {
            PlayerPrefs.SetInt(PlayerPrefsController.IsGotInsta, 1);
            PlayerPrefs.Save();
        });
        if (form != null) EngineObject.Destroy(form);
    }
}

/// <summary>
/// The fishing message box: shows the localised text of a message key for a few seconds. A new message while
/// one shows replaces its text and starts the full time again. The text follows a language change.
/// </summary>
public sealed class ShowMessageController : Component
{
    public LocalizedString? m_LocalizedString;
    public Text? m_MessageText;
    public float m_Duration = 3f;

    private float m_Timer;
    private bool m_IsShowing;
    private bool subscribed;
    private readonly Action<string> updateText;

    public ShowMessageController() => updateText = UpdateText;

    public bool IsShowing => m_IsShowing;

    public float Timer => m_Timer;

    public void ShowMessage(string pKey)
    {
        GameObject.SetActive(true);
        m_IsShowing = true;
        m_Timer = 0f;
        SetMessage(pKey);
    }

    public void SetMessage(string key)
    {
        if (m_LocalizedString == null) return;
        m_LocalizedString.EntryKey = key ?? string.Empty;
        // One subscription for as long as a message shows, however many replace each other.
        if (!subscribed)
        {
            m_LocalizedString.Changed += updateText;
            subscribed = true;
        }
        UpdateText(m_LocalizedString.GetLocalizedString());
    }

    public void UpdateText(string text)
    {
        if (m_MessageText != null) m_MessageText.Value = text;
    }

    protected override void Update()
    {
        if (!m_IsShowing) return;
        m_Timer += Time.DeltaTime;
        if (m_Timer >= m_Duration) Hide();
    }

    public void Hide()
    {
        if (!m_IsShowing) return;
        m_IsShowing = false;
        Unsubscribe();
        GameObject.SetActive(false);
    }

    protected override void OnDestroy() => Unsubscribe();

    private void Unsubscribe()
    {
        if (!subscribed || m_LocalizedString == null) return;
        m_LocalizedString.Changed -= updateText;
        subscribed = false;
    }
}

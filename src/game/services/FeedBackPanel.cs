/*
 * Shows the feedback form in the layout that fits the screen and sends what the player enters
 * through DeviceUtils. OnCreate picks the layout, looks up its controls, fills in the translated
 * words and subscribes the handlers. The kind toggles keep toggleType and the label colours in
 * step. SubmitCallBack starts an upload, and SubmitSuccessCallBack ends it by closing the form or
 * making it usable again. Sending is the state those two share.
 */
using Pomelune.Engine;
using Pomelune.Engine.Localisation;
using Pomelune.Engine.Scenes;
using Pomelune.Engine.Ui;
using Pomelune.Model;

namespace Pomelune.Services;

/// <summary>
/// The feedback form: a kind, up to 240 characters and up to three contacts, sent to the maker's feedback service.
/// It closes when the service has the feedback; on a failure it stays open with the player's text and says so. One
/// request at a time: the send button waits for the answer.
/// </summary>
public sealed class FeedBackPanel : Component
{
    public const string TemplateName = "FeedBackPanel";
    public const int MaxLength = 240;
    public const string NotSentTerm = "1124";

    /// <summary>The form's words, by the path of their text under the layout in use, and the terms they show.</summary>
    public static readonly IReadOnlyList<(string Path, string Term)> Labels =
    [
        ("AdviceRoot/question", "1110"),
        ("AdviceRoot/AdviceBan/ImproveToggle/Label", "1111"),
        ("AdviceRoot/AdviceBan/ComplainToggle/Label", "1112"),
        ("AdviceRoot/AdviceBan/OtherToggle/Label", "1113"),
        ("AdviceRoot/AdviceBan/BugToggle/Label", "1114"),
        ("AdviceRoot/AdviceInput/hint", "1115"),
        ("InfoRoot/title", "1116"),
        ("InfoRoot/FaceBook/caption", "1117"),
        ("InfoRoot/Email/caption", "1118"),
        ("InfoRoot/Phone/caption", "1119"),
        ("InfoRoot/FaceBook/InputField/hint", "1120"),
        ("InfoRoot/Email/InputField/hint", "1121"),
        ("InfoRoot/Phone/InputField/hint", "1122"),
        ("SubmitBtn/label", "1123"),
    ];

    /// <summary>The title is the settings button's own word for the form.</summary>
    private const string TitleTerm = "1109";

    /// <summary>16:9; wider screens shrink the form so it still fits.</summary>
    private const float TallShape = 1.7777778f;

    public Text? improveText, complainText, otherText, bugText, countText;
    public TextInput? adviceInput, facebookInput, emailInput, phoneInput;
    public Toggle? improveToggle, complainToggle, otherToggle, bugToggle;
    public Button? submitBtn, returnBtn;
    /// <summary>
    /// The chosen kind, sent with the feedback: 1 improve, 2 complain, 3 other, 4 bug. It starts at
    /// 1, so a kind is set even if no toggle is touched.
    /// </summary>
    public int toggleType = 1;
    public Node? root;
    public Color checkColor = new(1, 1, 1);
    public Color normalColor = new(84 / 255f, 142 / 255f, 1);

    /// <summary>Whether a request is under way.</summary>
    public bool Sending { get; private set; }

    /// <summary>
    /// Shows the length against the limit: twelve characters give "12/240".
    /// </summary>
    public void UpdateAdviceCountText(string text) => countText?.Value = text.Length + "/" + MaxLength;

    public void ImproveToggleCallBack(bool isOn) => Choose(isOn, 1);

    public void ComplainToggleCallBack(bool isOn) => Choose(isOn, 2);

    public void OtherToggleCallBack(bool isOn) => Choose(isOn, 3);

    public void BugToggleCallBack(bool isOn) => Choose(isOn, 4);

    /// <summary>Sends unless the text is only spaces or a request is under way.</summary>
    public void SubmitCallBack()
    {
        var advice = adviceInput?.Value ?? "";
        // All is true for an empty string, so an empty box is refused as well. Only the space
        // character counts as blank; a line break passes as text.
        if (Sending || advice.All(letter => letter == ' '))
        {
            return;
        }

        // Empty contacts add nothing, and the rest are joined without a separator, each followed
        // by its tag: "abc(Facebook)123(Phone)".
        var contacts = Contact(facebookInput, "(Facebook)") + Contact(emailInput, "(Email)") + Contact(phoneInput, "(Phone)");
        // Set before the upload starts, so that a callback arriving at once can clear it; set
        // afterwards, it would stay true and block later sends.
        Sending = true;
        submitBtn?.Interactable = false;
        DeviceUtils.UploadDeviceInfo(toggleType, contacts, advice, SubmitSuccessCallBack);
    }

    public void SubmitSuccessCallBack(bool response, string text)
    {
        Sending = false;
        // The player may close the form while the request is under way. The answer then has no
        // controls left to update, so it is dropped.
        if (Destroyed || Node.Destroyed)
        {
            return;
        }

        submitBtn?.Interactable = true;
        if (response)
        {
            ClosePanel();
        }
        else
        {
            DressTools.Instance.ShowToastTip(ToastType.Text, Localiser.Translate(NotSentTerm));
        }
    }

    public void OnClickCloseBtn() => ClosePanel();

    public void ClosePanel() => Node.Destroy();

    protected override void OnCreate()
    {
        // The order matters: LayOut sets root, Find fills the control fields from it, and the
        // subscriptions below need those fields. A field still null would be skipped silently by
        // the ?. operator.
        LayOut();
        Find(root!);
        Translate(root!);
        returnBtn?.Clicked += OnClickCloseBtn;
        submitBtn?.Clicked += SubmitCallBack;
        adviceInput?.Changed += UpdateAdviceCountText;
        improveToggle?.Changed += ImproveToggleCallBack;
        complainToggle?.Changed += ComplainToggleCallBack;
        otherToggle?.Changed += OtherToggleCallBack;
        bugToggle?.Changed += BugToggleCallBack;
        countText?.Value = "0/" + MaxLength;
        // Colours the labels for the starting kind, since no toggle has reported a change yet.
        Paint(toggleType);
    }

    protected override void OnFirstFrame() => AnalyticsController.Event("ui_open", "ui_name", "feedback");

    private static string Contact(TextInput? input, string tag) => input is { Value.Length: > 0 } ? input.Value + tag : "";

    private void LayOut()
    {
        // A square screen counts as portrait, because the height must be strictly smaller for
        // landscape.
        var landscape = Screen.Height < Screen.Width;
        root = Node.Child(landscape ? "HorizontalRoot" : "VerticalRoot");
        Node.Child(landscape ? "VerticalRoot" : "HorizontalRoot").Active = false;
        // Long side over short side, so one limit serves both layouts. A 2048 by 1536 screen gives
        // 1.33, below 1.78, and the form is scaled to 0.75.
        var shape = landscape ? (float)Screen.Width / Screen.Height : (float)Screen.Height / Screen.Width;
        if (shape < TallShape)
        {
            root.SetScale(shape / TallShape);
        }

        root.Active = true;
    }

    private void Translate(Node layout)
    {
        // The title sits outside the two layouts, so it is looked up from the panel's own node;
        // the Labels paths start at the chosen layout.
        Node.Get<Text>("Title/label").Value = Localiser.Translate(TitleTerm);
        foreach (var (path, term) in Labels)
        {
            layout.Get<Text>(path).Value = Localiser.Translate(term);
        }
    }

    private void Find(Node layout)
    {
        returnBtn = Node.Get<Button>("Title/ReturnBtn");
        (improveToggle, improveText) = Kind(layout, "ImproveToggle");
        (complainToggle, complainText) = Kind(layout, "ComplainToggle");
        (otherToggle, otherText) = Kind(layout, "OtherToggle");
        (bugToggle, bugText) = Kind(layout, "BugToggle");
        adviceInput = layout.Get<TextInput>("AdviceRoot/AdviceInput");
        countText = layout.Get<Text>("AdviceRoot/CountText");
        facebookInput = layout.Get<TextInput>("InfoRoot/FaceBook/InputField");
        emailInput = layout.Get<TextInput>("InfoRoot/Email/InputField");
        phoneInput = layout.Get<TextInput>("InfoRoot/Phone/InputField");
        submitBtn = layout.Get<Button>("SubmitBtn");
    }

    private static (Toggle, Text) Kind(Node layout, string name) =>
        (layout.Get<Toggle>("AdviceRoot/AdviceBan/" + name), layout.Get<Text>("AdviceRoot/AdviceBan/" + name + "/Label"));

    private void Choose(bool isOn, int kind)
    {
        // A toggle also reports when it is switched off. Ignoring that keeps the kind just left
        // from overwriting the new one.
        if (isOn)
        {
            toggleType = kind;
            Paint(kind);
        }
    }

    private void Paint(int kind)
    {
        // The order must match the kinds 1 to 4, since the label at index i stands for kind i + 1.
        Text?[] labels = [improveText, complainText, otherText, bugText];
        for (var i = 0; i < labels.Length; i++)
        {
            labels[i]?.Color = i + 1 == kind ? checkColor : normalColor;
        }
    }
}

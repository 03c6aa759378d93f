using Talevo.Story.Shared;
using Talevo.Story.Widgets;

namespace Talevo.Story.Chat.View;

/// <summary>The view of a chat room: its header buttons, its list of rows and its choice box.</summary>
public sealed partial class UIChat : Component
{
    const string chatMsgSound = "chat-msg";
    const string answerSound = "answer";

    /// <summary>How near to an end of the list still counts as being there.</summary>
    const float ScrollTolerance = 1e-5f;

    const float GlideTime = 0.25f;
    const float DoubleClickTime = 0.35f;

    public ChatContent chatContent = null!;
    public UIChatHeader chatHeader = null!;
    public ChatFooter? chatFooter;
    public BoxChoiceTransition choiceTransition = null!;
    public Node choiceContainer = null!;

    /// <summary>The window on the options, which scroll in it when there are very many.</summary>
    public ScrollView choiceRect = null!;

    Param param = null!;
    RoomServices services = null!;
    SoundClip? chatMsgClip;
    SoundClip? answerClip;
    int backQueueIndex = AndroidBackButton.None;
    bool isEnd;

    /// <summary>While the list is on its way to the last row, the seconds that are left.</summary>
    float? scrollTime;

    ScrollView List => chatContent.chatContentScrollRect;

    public void Setup(Param param, RoomServices services)
    {
        (this.param, this.services) = (param, services);
        SetupButtons();
        chatHeader.textRoomName.SetMessage(param.RoomName);
        chatHeader.SetActiveFileNotFoundLog(false);
        List.Scrolled.Add(_ => UpdateTopButton());
        CloseChoice();
        services.AssetsLoader.LoadSound(chatMsgSound, clip => chatMsgClip = clip);
        services.AssetsLoader.LoadSound(answerSound, clip => answerClip = clip);
        backQueueIndex = AndroidBackButton.AddAction(new(Back, RemoveFromQueue: false, Owner: Node));
    }

    public void RoomEnd()
    {
        isEnd = true;
        UpdateWhenNewMessage();
    }

    public void SetBG(Sprite image)
    {
        Node.Get<UIChatTheme>()?.SetBG(image);
        PlayChatMsgSoundFx();
    }

    public void UpdateDiamond(long value) => chatHeader.diamond.Setup(value);

    public void AddFileNotFoundKey(string key) => chatHeader.AddFileNotFoundKey(key);

    public void UpdateRoomButton()
    {
        var choosing = choiceData is not null;
        var reading = !choosing && !isEnd;
        chatHeader.buttonPlay.Node.Active = reading && param.IsPause();
        chatHeader.buttonPause.Node.Active = reading && !param.IsPause();
        chatHeader.buttonSkip.Node.Active = reading;
        chatHeader.buttonBack.Node.Active = !isEnd;
        chatHeader.buttonEnd.Node.Active = !choosing && isEnd;
        chatHeader.buttonSetting.Node.Active = !choosing && !chatHeader.diamond.Node.Active;
        chatFooter?.Show(choosing, isEnd);
    }

    public void ScrollToTop()
    {
        scrollTime = null;
        List.VerticalPosition = 1;
        Hold();
    }

    // Scrolling lays the list out, so it is done once for all the rows that a frame has added.
    protected override void OnLateUpdate()
    {
        if (scrollTime is not { } before)
            return;
        var left = before - Time.Delta;
        if (!List.IsDragging)
            List.VerticalPosition = left > 0 ? List.VerticalPosition * MathF.Pow(left / before, 3) : 0;
        scrollTime = left > 0 ? left : null;
        UpdateTopButton();
    }

    protected override void OnAppFocus(bool focused)
    {
        if (!focused)
            Hold();
    }

    protected override void OnDestroy() => AndroidBackButton.RemoveAction(backQueueIndex);

    void SetupButtons()
    {
        chatHeader.buttonBack.AddListener(Back);
        chatHeader.buttonEnd.AddListener(param.OnEndCallback);
        chatHeader.buttonPlay.AddListener(param.OnPauseCallback + UpdateRoomButton);
        chatHeader.buttonPause.AddListener(param.OnPauseCallback + UpdateRoomButton);
        chatHeader.buttonTop.AddListener(ScrollToTop);
        chatHeader.buttonSkip.AddListener(Hold + param.OnSkip);
        chatHeader.buttonSetting.AddListener(Hold + param.OnSetting);
        chatContent.nextButton.AddListener(Step);
        chatFooter?.buttonNext.AddListener(Step);
        chatFooter?.buttonEnd.AddListener(param.OnEndCallback);
    }

    void Step()
    {
        // The second half of a double click on an option lands on the list, and would pause the story it set going.
        if (Time.Real < choiceSentAt + DoubleClickTime)
            return;
        param.OnTap();
        UpdateRoomButton();
    }

    void Back()
    {
        Hold();
        param.OnBackCallback();
    }

    /// <summary>Pauses the room, as everything does that takes the reader's eyes off the last message.</summary>
    void Hold()
    {
        param.OnSetPauseCallback(true);
        UpdateRoomButton();
    }

    void UpdateWhenNewMessage(bool glide = true)
    {
        scrollTime = glide && scrollTime != 0 ? GlideTime : 0;
        UpdateRoomButton();
    }

    // While the story is still arriving at the bottom, the button would only be in the way.
    void UpdateTopButton()
    {
        var position = List.VerticalPosition;
        chatHeader.buttonTop.Node.Active =
            List.Content.Height > (isEnd ? List.Node.Height : Screen.Height)
            && position < 1 - ScrollTolerance
            && (isEnd || (position > ScrollTolerance && scrollTime is null));
    }

    void PlayChatMsgSoundFx() => SoundFxPlayerEx.PlayFx(SoundFxPlayerEx.MixerChannel.Chat, chatMsgClip);

    /// <summary>The room's title and what the reader's actions lead to.</summary>
    /// <param name="OnSendCallback">Takes the index, from 0, of a choice that the reader can pay for.</param>
    public sealed record Param(
        string RoomName,
        Action<uint> OnSendCallback,
        Action OnBackCallback,
        Action OnEndCallback,
        Action OnPauseCallback,
        Action OnTap,
        Action OnSkip,
        Action OnSetting,
        Action<bool> OnSetPauseCallback,
        Action<Sprite?> OnZoomCallback,
        Func<bool> IsPause
    );
}

using Toybox.Input;
using Toybox.Rendering;
using Toybox.Scenes;
using Toybox.Timing;
using Toybox.UI;

namespace Fuzzo.Services.CrossPromo;

/// <summary>The full-screen promotion panel: the picture in its portrait or landscape holder, a download button and a close button that appears after 3 s.</summary>
public sealed class MoreGameFullManager : Component
{
    public const float CloseDelay = 3;

    public MoreGameInfo? Info;
    public Image? ImgLandscape;
    public Image? ImgPortrait;
    public GameObject? landscapeContent;
    public GameObject? portraitContent;
    public Button? closeBtn;
    public Button? downloadBtn;
    public Action<bool>? moreGameCallBack;

    /// <summary>True when the portrait holder is used: a portrait picture on a screen no wider than high.</summary>
    public bool UsesPortrait { get; private set; }

    protected override void Awake()
    {
        closeBtn?.AddListener(Close);
        downloadBtn?.AddListener(() => { if (Info != null) MoreGameManager.OnClick(Info); });
    }

    public void Show(MoreGameInfo info, Sprite picture, Action<bool>? callBack, bool forceFirstTime)
    {
        if (forceFirstTime) Time.timeScale = 1;
        Info = info;
        moreGameCallBack = callBack;
        UsesPortrait = info.Portrait && Screen.Width <= Screen.Height;
        portraitContent?.SetActive(UsesPortrait);
        landscapeContent?.SetActive(!UsesPortrait);
        var holder = UsesPortrait ? ImgPortrait : ImgLandscape;
        if (holder != null) holder.Sprite = picture;
        closeBtn?.GameObject.SetActive(false);
        Invoke(() => closeBtn?.GameObject.SetActive(true), CloseDelay, realTime: true);
    }

    public void Close()
    {
        var callback = moreGameCallBack;
        moreGameCallBack = null;
        callback?.Invoke(true);
        GameObject.Destroy(GameObject);
    }
}

using Prickle.Engine.Animation;
using Prickle.Engine.Core;
using Prickle.Engine.Rendering;
using Prickle.Engine.UI;

namespace Prickle.Game.UI;

/// <summary>
/// The one shared dialog: a default view (text, picture, confirm and close), the advertisement
/// choice and the pin-pad lock. Opening raises its canvas above every other; the animation
/// parameter "isOpen" drives its opening and closing.
/// </summary>
public sealed class ModalWindow : Behaviour, ICreated
{
    public Label? textObj;
    public Image? image;
    public Button? buttonOk;
    public Button? buttonClose;
    public Canvas? canvas;
    public GameObject? DefaultView;
    public GameObject? AdsView;
    public GameObject? LockView;
    public int canvasSortingOrderOld;
    public Notify? OnClickOk;
    public Notify? OnClickCancel;
    public Animator? animator;

    private const int OpenSortingOrder = 99;

    /// <summary>Showing something; another message must not replace it.</summary>
    public bool IsOpen { get; private set; }

    /// <summary>Counts the openings, so a caller can tell that another view has taken its place.</summary>
    public int OpenCount { get; private set; }

    public void OnCreated()
    {
        animator = GetComponent<Animator>();
        if (canvas != null)
            canvasSortingOrderOld = canvas.SortingOrder;
    }

    public void Show(string text, Texture2D? sprite, Notify? OnClickOk, Notify? OnClickCancel)
    {
        Clear();
        SetSortingOrder(OpenSortingOrder);
        DefaultView?.SetActive(true);
        if (textObj != null)
            textObj.Text = text;
        if (image != null)
        {
            image.Sprite = sprite;
            // An image without a sprite draws a blank white square.
            image.Enabled = sprite != null;
        }
        this.OnClickOk = OnClickOk;
        this.OnClickCancel = OnClickCancel;
        SetOpen(true);
    }

    public void ShowAds()
    {
        Clear();
        SetSortingOrder(OpenSortingOrder);
        AdsView?.SetActive(true);
        SetOpen(true);
    }

    public LockUI? ShowLock(string pin, string description)
    {
        Clear();
        SetSortingOrder(OpenSortingOrder);
        LockView?.SetActive(true);
        var lockUI = LockView != null ? LockView.GetComponent<LockUI>() : null;
        if (lockUI != null)
        {
            lockUI.Lock(pin, description);
            lockUI.OnUnlock -= Hide;
            lockUI.OnUnlock += Hide;
        }
        SetOpen(true);
        return lockUI;
    }

    public void ClickOk()
    {
        OnClickOk?.Invoke();
        Hide();
    }

    public void ClickCancel()
    {
        OnClickCancel?.Invoke();
        Hide();
    }

    public void Hide()
    {
        SetSortingOrder(canvasSortingOrderOld);
        OnClickOk = null;
        OnClickCancel = null;
        SetOpen(false);
    }

    private void Clear()
    {
        OpenCount++;
        DefaultView?.SetActive(false);
        AdsView?.SetActive(false);
        LockView?.SetActive(false);
    }

    private void SetSortingOrder(int order)
    {
        if (canvas != null)
            canvas.SortingOrder = order;
    }

    private void SetOpen(bool open)
    {
        IsOpen = open;
        if (animator != null)
            animator.SetBool("isOpen", open);
    }
}

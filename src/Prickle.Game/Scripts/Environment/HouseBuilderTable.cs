using System.Globalization;
using Prickle.Engine.Core;
using Prickle.Engine.Physics;
using Prickle.Engine.Platform;
using Prickle.Engine.Rendering;
using Prickle.Engine.UI;
using Prickle.Game.Player;
using Prickle.Game.UI;

namespace Prickle.Game.Environment;

/// <summary>
/// The builder's table beside the house: its labels show the next stage's price, and the hedgehog
/// walking up to it is offered that stage, or told it has too few coins.
/// </summary>
public sealed class HouseBuilderTable : Behaviour, ICreated, IDestroyed, ITriggerEnter, ITriggerExit
{
    public Texture2D? imageBuild;
    public Texture2D? imageNotEnoughMoney;
    public HouseStepBuild? houseStepBuild;
    public Label? priceText;
    public Label? descriptionText;
    public ModalWindow? modalWindow;

    private const string CompletedFallback = "Строительство \n завершено";

    // only the message this table put up is closed when the hedgehog walks away
    private string? _shown;

    public void OnCreated()
    {
        if (modalWindow == null)
        {
            modalWindow = Engine.FindFirst<ModalWindow>();
        }
        if (houseStepBuild != null)
        {
            houseStepBuild.OnStageChange += Render;
        }
    }

    public void OnDestroyed()
    {
        if (houseStepBuild != null)
        {
            houseStepBuild.OnStageChange -= Render;
        }
    }

    public void Render()
    {
        if (houseStepBuild == null)
        {
            return;
        }
        if (!houseStepBuild.IsCompleted)
        {
            SetText(priceText, Price(houseStepBuild.NextStage!) + "$");
            return;
        }
        SetText(priceText, "");
        SetText(descriptionText, Texts().Get(TextKeys.HouseIsCompleted, CompletedFallback));
    }

    public void OnTriggerEnter(Collider other)
    {
        if (!IsPlayer(other) || houseStepBuild == null || houseStepBuild.IsCompleted || modalWindow == null || modalWindow.IsOpen)
        {
            return;
        }
        var coins = other.GameObject.GetComponent<PlayerLinks>()?.playerCoins?.coins;
        if (coins == null)
        {
            return;
        }
        var price = houseStepBuild.NextStage!.price;
        var texts = Texts();
        if (coins.Count < price)
        {
            _shown = texts.Get(TextKeys.NotEnoughMoneyForBuild);
            modalWindow.Show(_shown, imageNotEnoughMoney, null, null);
            return;
        }
        _shown = texts.Get(TextKeys.PayForBuild1) + " " + Price(houseStepBuild.NextStage!) + texts.Get(TextKeys.PayForBuild2);
        modalWindow.Show(_shown, imageBuild, () => Pay(coins), null);
    }

    public void OnTriggerExit(Collider other)
    {
        if (!IsPlayer(other) || _shown == null)
        {
            return;
        }
        var shown = _shown;
        _shown = null;
        if (modalWindow != null && modalWindow.IsOpen && modalWindow.DefaultView != null && modalWindow.DefaultView.ActiveSelf
            && modalWindow.textObj != null && modalWindow.textObj.Text == shown)
        {
            modalWindow.Hide();
        }
    }

    // the price is read again at the press: coins spent since the offer leave the house as it is
    private void Pay(Coins coins)
    {
        if (houseStepBuild == null || houseStepBuild.IsCompleted)
        {
            return;
        }
        var price = houseStepBuild.NextStage!.price;
        if (coins.Count < price)
        {
            return;
        }
        coins.Pay(price);
        houseStepBuild.BuildNextStage();
    }

    private Localization Texts() => Engine.GetSystem<Localization>();

    private static string Price(HouseStage stage) => stage.price.ToString(CultureInfo.InvariantCulture);

    private static void SetText(Label? label, string text)
    {
        if (label != null)
        {
            label.Text = text;
        }
    }

    // the hedgehog's own sensors are trigger volumes that move with it: only its body counts
    private static bool IsPlayer(Collider other) => !other.IsTrigger && other.GameObject.CompareTag("Player");
}

namespace Prickle.Game;

/// <summary>What the meadow's characters and places say: the wife, the house builder's table, the locks.</summary>
public static partial class TextKeys
{
    public const string INeedGift = "i_need_gift";
    public const string MakeWifeResurrection = "make_wife_resurrection";
    public const string WifeResurrectionAdvice = "wife_resurrection_advice";

    public const string HouseIsCompleted = "house_is_completed";
    public const string NotEnoughMoneyForBuild = "not_enough_money_for_build";

    /// <summary>Before the price: the offer reads pay_for_build_1, a space, the price, pay_for_build_2.</summary>
    public const string PayForBuild1 = "pay_for_build_1";

    /// <summary>Right after the price, so it starts with its own space.</summary>
    public const string PayForBuild2 = "pay_for_build_2";

    /// <summary>The description of the pin-pad lock on the man's shed.</summary>
    public const string LockShed = "lock_shed";
}

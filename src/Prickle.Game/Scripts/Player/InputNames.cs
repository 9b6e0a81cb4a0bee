namespace Prickle.Game.Player;

/// <summary>
/// The names of the game's virtual axes and buttons, in one place for the input hub, the control
/// scheme, the interface and scripted runs. An input script spells them as they are here.
/// </summary>
public static class InputNames
{
    /// <summary>The axes the hub reads for walking and for turning the camera.</summary>
    public static class Axes
    {
        public const string Horizontal = "Horizontal";
        public const string Vertical = "Vertical";
        public const string MouseX = "Mouse X";
        public const string MouseY = "Mouse Y";
    }

    /// <summary>Buttons the control scheme holds while their keys or pad buttons are held.</summary>
    public static class Bound
    {
        public const string Jump = "Jump";
        public const string Attack = "Attack";
        public const string Dig = "Dig";
        public const string Take = "Take";
        public const string Throw = "Throw";
        public const string Restore = "Restore";
        public const string Hints = "Hints";
        public const string DebugPanel = "DebugPanel";
        public const string Cancel = "Cancel";
        public const string Submit = "Submit";
    }

    /// <summary>The on-screen buttons' virtual buttons, also held through their bound keys.</summary>
    public static class OnScreen
    {
        public const string Attack = "attack";
        public const string Dig = "dig";
        public const string Take = "take";
        public const string Throw = "throw";
        public const string Jump = "jump";
        public const string Restore = "restore";
        public const string WifeFollow = "wife_follow";
        public const string WifeCure = "wife_cure";
    }

    /// <summary>The shared dialog's and the advertisement break's buttons, pressed as virtual buttons by scripts and the play bot.</summary>
    public static class Dialog
    {
        public const string ModalOk = "modal_ok";
        public const string ModalCancel = "modal_cancel";
        public const string AdWatch = "ad_watch";
        public const string AdDie = "ad_die";
        public const string AdClose = "ad_close";

        // the lock screen's digit keys: pin_0 presses 0
        public const string Pin0 = "pin_0";
        public const string Pin1 = "pin_1";
        public const string Pin2 = "pin_2";
        public const string Pin3 = "pin_3";
        public const string Pin4 = "pin_4";
        public const string Pin5 = "pin_5";
        public const string Pin6 = "pin_6";
        public const string Pin7 = "pin_7";
        public const string Pin8 = "pin_8";
        public const string Pin9 = "pin_9";

        /// <summary>The virtual button of the lock screen's key <paramref name="digit"/>.</summary>
        public static string Pin(int digit) => digit is >= 0 and <= 9 ? "pin_" + (char)('0' + digit) : throw new ArgumentOutOfRangeException(nameof(digit));
    }
}

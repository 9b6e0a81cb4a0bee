namespace Prickle.Game.Settings;

/// <summary>The control mode of the settings record, which the camera reads.</summary>
public enum TypeOfContoll
{
    /// <summary>Looking orbits the view round the hedgehog while it stands; walking brings the view back behind it.</summary>
    FreeCam = 0,

    /// <summary>Looking turns the hedgehog, walking or not; the view stays behind it.</summary>
    CameraRotatePlayer = 1,
}

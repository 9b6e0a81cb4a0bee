using Prickle.Engine.Mathematics;

namespace Prickle.Content.Interface;

/// <summary>The looks a picture can be taken in.</summary>
public enum PhotoLook
{
    Natural,
    Warm,
    BlackAndWhite,
    Sepia,
}

/// <summary>What each look does to the picture's colours: a tint over how grey it turns.</summary>
public static class PhotoLooks
{
    public static (Color Tint, float Gray) Grade(PhotoLook look) => look switch
    {
        PhotoLook.Warm => (new Color(1.1f, 1f, 0.84f), 0.1f),
        PhotoLook.BlackAndWhite => (Color.White, 1f),
        PhotoLook.Sepia => (new Color(1.12f, 0.94f, 0.7f), 1f),
        _ => (Color.White, 0f),
    };
}

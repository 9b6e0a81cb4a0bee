using Prickle.Game;

namespace Prickle.Content.Texts;

/// <summary>What the player is told about the save file: {0} and {1} are a file's name and its folder.</summary>
public static class SaveTexts
{
    public static readonly TextEntry[] Entries =
    [
        new(TextKeys.SaveUnreadable,
            "Your save could not be read. A copy is kept as {0} in {1}.",
            "Не удалось прочитать сохранение. Его копия лежит в папке {1} под именем {0}."),
        new(TextKeys.SaveNotAFile,
            "Your save could not be read: {0} in {1} is not a regular file.",
            "Не удалось прочитать сохранение: {0} в папке {1} — не обычный файл."),
        new(TextKeys.SaveNotWritten,
            "Your progress could not be saved in {0}. Check the free space and permissions there.",
            "Не удалось сохранить прогресс в папке {0}. Проверь, хватает ли там места и можно ли туда записывать."),
    ];
}

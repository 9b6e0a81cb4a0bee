/*
 * Holds the story's wording in English and Russian: mission instructions, the screens between
 * them, the mission panel's labels and its praise. The array is built once, when the type is
 * initialized, and its rows carry text alone. Progress, goals and rewards are not decided here, so
 * the sentences only describe rules kept elsewhere. No row has a slot, which means each can be
 * shown as it stands, without formatting.
 */
using Prickle.Game;

namespace Prickle.Content.Texts;

/// <summary>The story: each mission of the chain, the story screens, the mission panel and its praise.</summary>
public static class StoryTexts
{
    /// <summary>
    /// Goals are spelled out as words, "three times", "twice", "three of them", so changing how
    /// many meals, digs or cockroaches a mission asks for means rewriting both languages; the same
    /// holds for directions such as "south-west" when a place moves. MissionRewardCoins and
    /// MissionRewardXp are bare labels, and the amounts have to be shown beside them.
    /// ScreenChildBorn repeats the first sentence of MissionChildBorn as a separate string, so an
    /// edit to one leaves the other unchanged. The praise keys are numbered 1 to 5, and a sixth
    /// needs its own key and row.
    /// </summary>
    public static readonly TextEntry[] Entries =
    [
        new(TextKeys.MissionEat,
            "You're hungry! Eat three times: mushrooms grow in the grove to the south-west.",
            "Ты проголодался! Поешь три раза: грибы растут в роще на юго-западе."),
        new(TextKeys.MissionDig,
            "Dig twice in the garden beds by the man's cottage in the north.",
            "Покопай дважды на грядках у домика человека на севере."),
        new(TextKeys.MissionFindOak,
            "Find the old oak in the north-west of the meadow.",
            "Найди старый дуб на северо-западе поляны."),
        new(TextKeys.MissionGoToMan,
            "Go and meet the man who lives in the cottage.",
            "Сходи познакомиться с человеком, который живёт в домике."),
        new(TextKeys.MissionBringWatch,
            "The man has lost his watch. Find it behind the cottage and bring it to him.",
            "Человек потерял часы. Найди их за домиком и принеси ему."),
        new(TextKeys.MissionKillCockroaches,
            "Cockroaches are crawling out of the rubbish heap in the east! Beat three of them.",
            "Из мусорной кучи на востоке лезут тараканы! Одолей троих."),
        new(TextKeys.MissionMarry,
            "A girl hedgehog lives in the flower meadow in the south-east. Bring her a flower.",
            "На цветочном лугу на юго-востоке живёт ёжиха. Принеси ей цветок."),
        new(TextKeys.MissionGoHome,
            "Build a house at the building site in the south, then bring your wife home.",
            "Построй дом на стройке на юге и приведи туда жену."),
        new(TextKeys.MissionMakeChildren,
            "Your family wants to grow. Go to the bedroom of your new house.",
            "Семье пора расти. Иди в спальню вашего нового дома."),
        new(TextKeys.MissionChildBorn,
            "A little hedgehog is born! Go and meet your child.",
            "Родился маленький ёжик! Иди знакомиться с малышом."),
        new(TextKeys.MissionTheEnd,
            "Your family is happy, and the whole meadow is yours to explore.",
            "Твоя семья счастлива, а вся поляна открыта для прогулок."),

        new(TextKeys.PlotIntro,
            "You are a young hedgehog in a big meadow. Eat, explore, make friends, and one day you may find love and a home of your own.",
            "Ты — юный ёжик на большой поляне. Ешь, гуляй, заводи друзей, и однажды ты найдёшь любовь и свой собственный дом."),
        new(TextKeys.PlotEnd,
            "The house is built, the family is together, and the meadow is home. Thank you for playing!",
            "Дом построен, семья вместе, а поляна стала родной. Спасибо за игру!"),
        new(TextKeys.ScreenMakeChildren,
            "Time to think about children…",
            "Пора подумать о детях…"),
        new(TextKeys.ScreenChildBorn,
            "A little hedgehog is born!",
            "Родился маленький ёжик!"),

        new(TextKeys.MissionPanelTitle, "Mission", "Задание"),
        new(TextKeys.MissionComplete, "Mission complete!", "Задание выполнено!"),
        new(TextKeys.MissionRewardCoins, "Coins", "Монеты"),
        new(TextKeys.MissionRewardXp, "Experience", "Опыт"),
        new(TextKeys.MissionPraise1, "Well done!", "Молодец!"),
        new(TextKeys.MissionPraise2, "Great job!", "Отличная работа!"),
        new(TextKeys.MissionPraise3, "You're a star!", "Ты просто звезда!"),
        new(TextKeys.MissionPraise4, "Brilliant, little hedgehog!", "Блестяще, ёжик!"),
        new(TextKeys.MissionPraise5, "Keep it up!", "Так держать!"),
    ];
}

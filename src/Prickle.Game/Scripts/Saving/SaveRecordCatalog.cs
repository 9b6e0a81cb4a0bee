/*
 * Maps the save's record classes to the serialized stream: each gets a factory, a recorded name
 * and an ordered list of members with their getters and setters. SaveFileFormat hands the same
 * Catalog to the writer and the reader, so one table governs both directions. GameSaveItemRaw is
 * the envelope around an entry, and its data member takes the types listed in Records. NewRecords
 * builds one of each of those through the catalog, which SaveFileFormat.Prepare encodes as a
 * warm-up.
 */
using Prickle.Engine.Serialization;

namespace Prickle.Game.Saving;

/// <summary>
/// Every class a save file may hold, with the names, member order and member types the file records, in the
/// library the game's classes have always been recorded in.
/// </summary>
public static class SaveRecordCatalog
{
    /// <summary>
    /// Class passes this string for every entry, so a change here alters the recorded library of
    /// all of them at once.
    /// </summary>
    public const string LIBRARY = "Assembly-CSharp, Version=0.0.0.0, Culture=neutral, PublicKeyToken=null";

    /// <summary>
    /// Static initializers run in textual order, so this array must stay above Catalog, which
    /// passes it to the data member; placed below, it would still be null there. A type added here
    /// also needs its own Class entry in Catalog, because NewRecords looks each one up by type and
    /// calls Create on the result.
    /// </summary>
    private static readonly Type[] Records =
    [
        typeof(SavableDataPlayerData), typeof(SavableDataHouseStepBuild), typeof(SavableDataMissionManager),
        typeof(SavebleDataNpcGirl), typeof(SavableDataSkinChanger), typeof(SavableDataDailyStreak),
        typeof(SavableDataPlotScreen), typeof(SavableDataDayCycle),
    ];

    /// <summary>
    /// The recorded class name comes from typeof(T).Name, so renaming a record class changes what
    /// is written, while member names are literals and survive the renaming of a field.
    /// SavableDataPlayerData, for example, is recorded under that name with coins first and xp
    /// second, both as ulong.
    /// </summary>
    public static NrbfCatalog Catalog { get; } = new(
        Class(() => new GameSaveItemRaw(),
            NrbfMember.PrimitiveArray<GameSaveItemRaw, float>("position", r => r.position, (r, v) => r.position = v),
            NrbfMember.PrimitiveArray<GameSaveItemRaw, float>("rotation", r => r.rotation, (r, v) => r.rotation = v),
            NrbfMember.Object<GameSaveItemRaw>("data", r => r.data, (r, v) => r.data = v, Records)),
        Class(() => new SavableDataPlayerData(),
            NrbfMember.Primitive<SavableDataPlayerData, ulong>("coins", r => r.coins, (r, v) => r.coins = v),
            NrbfMember.Primitive<SavableDataPlayerData, ulong>("xp", r => r.xp, (r, v) => r.xp = v)),
        Class(() => new SavableDataHouseStepBuild(),
            NrbfMember.Primitive<SavableDataHouseStepBuild, int>("currentStage", r => r.currentStage, (r, v) => r.currentStage = v)),
        Class(() => new SavableDataMissionManager(),
            NrbfMember.Primitive<SavableDataMissionManager, int>("currentIndex", r => r.currentIndex, (r, v) => r.currentIndex = v)),
        Class(() => new SavebleDataNpcGirl(),
            NrbfMember.Primitive<SavebleDataNpcGirl, bool>("isMarried", r => r.isMarried, (r, v) => r.isMarried = v),
            NrbfMember.Primitive<SavebleDataNpcGirl, bool>("isDead", r => r.isDead, (r, v) => r.isDead = v),
            NrbfMember.Primitive<SavebleDataNpcGirl, bool>("isFollowPlayer", r => r.isFollowPlayer, (r, v) => r.isFollowPlayer = v),
            NrbfMember.Primitive<SavebleDataNpcGirl, bool>("hasChild", r => r.hasChild, (r, v) => r.hasChild = v),
            NrbfMember.Primitive<SavebleDataNpcGirl, int>("health", r => r.health, (r, v) => r.health = v)),
        Class(() => new SavableDataSkinChanger(),
            NrbfMember.PrimitiveArray<SavableDataSkinChanger, int>("ownIds", r => r.ownIds, (r, v) => r.ownIds = v),
            NrbfMember.Primitive<SavableDataSkinChanger, int>("selectedSkinId", r => r.selectedSkinId, (r, v) => r.selectedSkinId = v)),
        Class(() => new SavableDataDailyStreak(),
            NrbfMember.Primitive<SavableDataDailyStreak, double>("lastTimeCheckIn", r => r.lastTimeCheckIn, (r, v) => r.lastTimeCheckIn = v),
            NrbfMember.Primitive<SavableDataDailyStreak, int>("daysInStreak", r => r.daysInStreak, (r, v) => r.daysInStreak = v)),
        Class(() => new SavableDataPlotScreen(),
            NrbfMember.Primitive<SavableDataPlotScreen, int>("countShowed", r => r.countShowed, (r, v) => r.countShowed = v)),
        Class(() => new SavableDataDayCycle(),
            NrbfMember.Primitive<SavableDataDayCycle, float>("hours", r => r.hours, (r, v) => r.hours = v)));

    /// <summary>A fresh instance of every record class an entry may hold.</summary>
    internal static IEnumerable<object> NewRecords() => Records.Select(type => Catalog.FindByType(type)!.Create());

    // Each class is made by its own constructor call: a shared generic "new T()" would look the type up on every record read.
    private static NrbfClass Class<T>(Func<T> create, params NrbfMember[] members) where T : class
        => new(typeof(T), typeof(T).Name, LIBRARY, create, members);
}

namespace GameTasks.Refactored;

/// <summary>The rule a task is judged by. Stored as a byte in the progress tree, so the values never move.</summary>
public enum TaskType : byte
{
    AbsorbObjects = 0,
    AbsorbEnemies = 1,
    LocationPercent = 2,
    UniqueObject = 3,
    CompleteOnRating = 4,
    FirstPlace = 5,
    WithoutBooster = 6,
    WithoutBoosters = 7,
    MaximumHoleLevel = 8,
    YouCannotBeAbsorbed = 9,
    FirstPlace_WithoutBoosters = 10,
    FirstPlace_WithoutBooster = 11,
    MaximumHoleLevel_WithoutAbsorbingEnemies = 12,
    MaximumHoleLevel_WithoutBoosters = 13,
    FirstPlace_UseSkin = 14,
    LocationPercent_WithoutBoosters = 15,
    LocationPercent_WithoutBooster = 16,
    LocationPercent_UseSkin = 17,
    OneVsOneWinOnPoints = 18,
    AbsorbAll_InTheTime = 19,
    AbsorbAll_InTheTime_WithoutBoosters = 20,
    AbsorbAll_InTheTime_WithoutBooster = 21,
    AbsorbAll_WithoutBoosters = 22,
    AbsorbAll_WithoutBooster = 23,
    AbsorbAll_InTheTime_UseSkin = 24,
    AbsorbAll_UseSkin = 25,
    WinningOnPoints = 26,
    AbsorbBoss = 27,
}

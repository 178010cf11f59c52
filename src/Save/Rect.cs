namespace Corvalt.EncryptedSavesData;

/// <summary>
/// A rectangle as the save files hold it: four singles in the order x, y, width, height. The library has its own
/// type because it depends on nothing but the standard library.
/// </summary>
public readonly record struct Rect(float X, float Y, float Width, float Height);

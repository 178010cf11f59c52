namespace Corvalt.EncryptedSavesData;

/// <summary>
/// The value kinds the library can store. The number of a kind is also the name of the folder that
/// <see cref="PlayerFiles"/> and <see cref="PlayerFilesAsync"/> keep that kind in, so the numbers never change.
/// </summary>
public enum DataTypes : byte
{
    Float = 0,
    FloatArray = 1,
    Vector2 = 2,
    Vector2Array = 3,
    Vector3 = 4,
    Vector3Array = 5,
    Rect = 6,
    RectArray = 7,
    Bool = 8,
    BoolArray = 9,
    Byte = 10,
    ByteArray = 11,
    Short = 12,
    ShortArray = 13,
    Ushort = 14,
    UshortArray = 15,
    Int = 16,
    IntArray = 17,
    Uint = 18,
    UintArray = 19,
    Char = 20,
    String = 21,
}

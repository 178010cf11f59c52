namespace GameTasks.ObjectTypes;

/// <summary>
/// What kind of object something is: an edible object describes itself with it, and a task that counts objects
/// names the kind it counts. The same instance may be shared by several task records.
/// </summary>
public sealed class ObjectType
{
    /// <summary>Editor flag of an edible object; never stored with a task, so false in every task read back.</summary>
    public bool uniqueObject;

    public BaseTypeEnum baseType;

    public ObjectColor baseColor;

    public ObjectGroup baseGroup;

    public ObjectType()
    {
    }

    public ObjectType(byte baseType, byte baseColor, byte baseGroup)
        : this((BaseTypeEnum)baseType, (ObjectColor)baseColor, (ObjectGroup)baseGroup)
    {
    }

    public ObjectType(BaseTypeEnum baseType, ObjectColor baseColor, ObjectGroup baseGroup)
    {
        this.baseType = baseType;
        this.baseColor = baseColor;
        this.baseGroup = baseGroup;
    }
}

namespace Brinefall.Game.EquipmentDirectory;

/// <summary>The base of the classes whose constants name equipment properties.</summary>
public abstract class EquipmentPropertyType;

/// <summary>The properties that equipment can have.</summary>
public sealed class InheritedEquipmentPropertyType : EquipmentPropertyType
{
    public const string Damage = "Damage";
    public const string Health = "Health";
}

/// <summary>The base of the classes whose constants identify equipment.</summary>
public abstract class EquipmentIdentifier;

/// <summary>The pieces of equipment.</summary>
public sealed class InheritedEquipmentIdentifier : EquipmentIdentifier
{
    public const string Equip_1 = "Equip_1";
    public const string Equip_2 = "Equip_2";
}

/// <summary>Where the directory's assets live, and how a listing groups their fields.</summary>
public static class EquipmentConstants
{
    public const string ScriptablePath = "Equipment/";
    public const string ScriptableHeader = "Split";
    public const string ScriptableProperty = "Split/Data";
}

/// <summary>
/// The directory's editing helpers. Its assets are written as content and checked where they load, so nothing here
/// runs in the game.
/// </summary>
public static class EquipmentEditorTools;

/// <summary>Marks an enumeration whose members name resources.</summary>
[AttributeUsage(AttributeTargets.Enum)]
public sealed class ResourceAttribute : Attribute;

/// <summary>Gathers names from marked enumerations.</summary>
public static class EnumAttributeExtension
{
    /// <summary>The members of every enumeration of the game that carries the attribute, as declared.</summary>
    public static List<string> GetEnumStringValuesFromAttribute<T>()
        where T : Attribute =>
        [
            .. typeof(EnumAttributeExtension)
                .Assembly.GetTypes()
                .Where(type => type.IsEnum && type.IsDefined(typeof(T), inherit: false))
                .SelectMany(type => type.GetFields().Where(field => field.IsLiteral))
                .Select(field => field.Name),
        ];
}

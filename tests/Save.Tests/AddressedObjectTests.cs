using Corvalt.EncryptedSavesData;

namespace Sinkhole.Save.Tests;

/// <summary>
/// Checks that an asset is saved as nothing but its path and is found again through
/// AddressedObject.Resolver. The constructor installs a resolver over two known assets, and tests
/// that need another one replace it after that. Root and Tree, from the base class, give access to
/// the save folder itself.
/// </summary>
public class AddressedObjectTests : SaveTestBase
{
    private readonly TestAsset town = new("LocationControllers/Town");
    private readonly OtherAsset data = new("GlobalData");

    /// <summary>
    /// xUnit creates a new instance for each test, so a resolver that one test replaced or cleared
    /// is set again before the next. Unknown paths resolve to null.
    /// </summary>
    public AddressedObjectTests()
    {
        var catalogue = new Dictionary<string, AddressedObject> { [town.path] = town, [data.path] = data };
        AddressedObject.Resolver = path => catalogue.GetValueOrDefault(path);
    }

    [Fact]
    public void An_asset_is_saved_as_its_path_and_read_back_as_the_same_instance()
    {
        PlayerDataFiles.SetKey("Data", "11", town);

        Assert.Same(town, PlayerDataFiles.GetAddressedObject<TestAsset>("Data", "11"));
        Assert.Equal("LocationControllers/Town", PlayerDataFiles.GetString("Data", "11"));
    }

    [Fact]
    public void A_path_with_no_asset_of_that_type_reads_as_none()
    {
        PlayerDataFiles.SetKey("Data", "gone", "LocationControllers/Atlantis");
        PlayerDataFiles.SetKey("Data", "other", data);

        // The default is passed but not returned: the save is readable, and only its asset cannot
        // be found.
        Assert.Null(PlayerDataFiles.GetAddressedObject("Data", "gone", town));
        Assert.Null(PlayerDataFiles.GetAddressedObject<TestAsset>("Data", "other"));
    }

    [Fact]
    public void A_missing_or_damaged_file_answers_the_default_without_asking_the_resolver()
    {
        // A resolver that throws proves that neither read gets as far as asking it.
        AddressedObject.Resolver = _ => throw new InvalidOperationException("must not be asked");
        Directory.CreateDirectory(Path.Combine(Root, "Data"));
        // Plain text is not in the saved format, so this valid path counts as damage.
        File.WriteAllText(Path.Combine(Root, "Data", "bad"), "LocationControllers/Town");

        Assert.Same(town, PlayerDataFiles.GetAddressedObject("Data", "missing", town));
        Assert.Same(town, PlayerDataFiles.GetAddressedObject("Data", "bad", town));
    }

    [Fact]
    public void An_asset_without_a_path_is_refused()
    {
        var error = Assert.Throws<ArgumentException>(() => PlayerDataFiles.SetKey("Data", "11", new TestAsset("")));
        Assert.Contains("no resource path", error.Message);
        // The refusal comes before anything is written, so no empty entry is left behind.
        Assert.Empty(Tree());
    }

    [Fact]
    public void Reading_an_asset_with_no_resolver_installed_says_what_to_do()
    {
        PlayerDataFiles.SetKey("Data", "11", town);
        AddressedObject.Resolver = null;

        var error = Assert.Throws<InvalidOperationException>(
            () => PlayerDataFiles.GetAddressedObject<TestAsset>("Data", "11"));
        Assert.Contains("AddressedObject.Resolver", error.Message);
    }
}

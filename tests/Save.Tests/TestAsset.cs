/*
 * Gives tests an AddressedObject built from just a path.
 */
using Corvalt.EncryptedSavesData;

namespace Sinkhole.Save.Tests;

internal class TestAsset : AddressedObject
{
    public TestAsset(string path) => this.path = path;
}

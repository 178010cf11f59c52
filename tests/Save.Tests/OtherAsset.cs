/*
 * Gives tests a second AddressedObject type, built from just a path.
 */
using Corvalt.EncryptedSavesData;

namespace Sinkhole.Save.Tests;

internal sealed class OtherAsset : AddressedObject
{
    public OtherAsset(string path) => this.path = path;
}

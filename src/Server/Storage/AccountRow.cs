namespace Farmstead.Server.Storage;

/// <summary>A sign-in account: a provider account (google, facebook) or a guest device, with its secret's hash and that hash's strength.</summary>
internal sealed record AccountRow(string Id, string Kind, string Name, byte[] SecretHash, byte[] Salt, int Iterations, string PictureUrl);

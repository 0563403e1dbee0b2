using System.Net.Security;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;

namespace PuzzleCabinet.Platform;

/// <summary>
/// Server certificate check for the mail connection. The platform's verdict stands, except that a
/// certificate whose only fault is an untrusted chain is accepted when it chains to the one extra
/// CA that the settings name. A wrong host name is never accepted.
/// </summary>
public sealed class ExtraCaCertificateValidator
{
    static readonly Oid ServerAuthentication = new("1.3.6.1.5.5.7.3.1");
    readonly X509Certificate2? extraCa;

    ExtraCaCertificateValidator(X509Certificate2? extraCa) => this.extraCa = extraCa;

    /// <summary>The platform's standard validation only.</summary>
    public static ExtraCaCertificateValidator Standard { get; } = new(null);

    /// <summary>Standard validation plus the CA in this file; throws when the file cannot be read as a certificate.</summary>
    public static ExtraCaCertificateValidator WithCaFile(string path) =>
        new(X509CertificateLoader.LoadCertificateFromFile(path));

    public bool Validate(object sender, X509Certificate? certificate, X509Chain? platformChain, SslPolicyErrors errors)
    {
        if (errors == SslPolicyErrors.None) return true;
        if (extraCa == null || certificate == null || errors != SslPolicyErrors.RemoteCertificateChainErrors) return false;

        using var chain = new X509Chain();
        chain.ChainPolicy.TrustMode = X509ChainTrustMode.CustomRootTrust;
        chain.ChainPolicy.CustomTrustStore.Add(extraCa);
        // A private CA rarely publishes revocation lists; the CA file itself is the trust decision.
        chain.ChainPolicy.RevocationMode = X509RevocationMode.NoCheck;
        chain.ChainPolicy.ApplicationPolicy.Add(ServerAuthentication);
        if (platformChain != null)
            foreach (var element in platformChain.ChainElements)
                chain.ChainPolicy.ExtraStore.Add(element.Certificate);

        using var presented = X509CertificateLoader.LoadCertificate(certificate.GetRawCertData());
        return chain.Build(presented);
    }
}

/*
 * Creates the key material for the mail tests when the fixture is built, so that no certificate
 * has to be stored or renewed. The constructor makes two CAs and has them sign one server
 * certificate per ServerCertificate value, each written as PEM files. Server then only looks up
 * the paths for the SMTP fixture, and CaFile is what an account names as its extra CA. Only the
 * first CA is written out, so nothing on disk vouches for the stranger. Dispose removes the folder
 * with all the files.
 */
using System.Net;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;

namespace PuzzleCabinet.Tests.Platform.Mail;

public enum ServerCertificate
{
    /// <summary>Signed by the test CA, for localhost and 127.0.0.1.</summary>
    Trusted,
    /// <summary>Signed by the test CA, but for another host name.</summary>
    OtherHostName,
    /// <summary>Signed by the test CA, for localhost, but no longer valid.</summary>
    Expired,
    /// <summary>For localhost, signed by a CA that nobody configured.</summary>
    StrangerCa,
}

/// <summary>A test CA and server certificates of each kind, as PEM files in a temporary folder.</summary>
public sealed class TestCertificates : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("puzzlecabinet-mail-").FullName;
    readonly Dictionary<ServerCertificate, (string Cert, string Key)> servers = new();

    public string CaFile { get; }

    public TestCertificates()
    {
        var now = DateTimeOffset.UtcNow;
        // The CAs are needed only while signing and are disposed with the constructor. What the
        // tests use afterwards are the files.
        using var ca = CreateCa("PuzzleCabinet Test CA", now);
        using var stranger = CreateCa("Stranger CA", now);
        CaFile = Write("ca.crt", ca.ExportCertificatePem());

        Add(ServerCertificate.Trusted, ca, "localhost", now.AddDays(-1), now.AddDays(30));
        Add(ServerCertificate.OtherHostName, ca, "mail.elsewhere.test", now.AddDays(-1), now.AddDays(30));
        // Valid from 30 days ago until yesterday, with the right CA and host name, so the date
        // alone is wrong.
        Add(ServerCertificate.Expired, ca, "localhost", now.AddDays(-30), now.AddDays(-1));
        Add(ServerCertificate.StrangerCa, stranger, "localhost", now.AddDays(-1), now.AddDays(30));
    }

    public (string Cert, string Key) Server(ServerCertificate kind) => servers[kind];

    static X509Certificate2 CreateCa(string name, DateTimeOffset now)
    {
        using var key = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        var request = new CertificateRequest($"CN={name}", key, HashAlgorithmName.SHA256);
        // Marks the certificate as a CA with no limit on the path length. Without this mark a
        // chain check would not accept it as an issuer.
        request.CertificateExtensions.Add(new X509BasicConstraintsExtension(true, false, 0, true));
        request.CertificateExtensions.Add(new X509KeyUsageExtension(X509KeyUsageFlags.KeyCertSign | X509KeyUsageFlags.CrlSign, true));
        // Add links each server certificate to its CA through this identifier, and building that
        // link fails if the CA has none.
        request.CertificateExtensions.Add(new X509SubjectKeyIdentifierExtension(request.PublicKey, false));
        // Sixty days either way encloses each server certificate, including the expired one that
        // starts 30 days back. Create refuses a certificate whose dates reach outside its
        // issuer's.
        return request.CreateSelfSigned(now.AddDays(-60), now.AddDays(60));
    }

    void Add(ServerCertificate kind, X509Certificate2 ca, string hostName, DateTimeOffset notBefore, DateTimeOffset notAfter)
    {
        using var key = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        var request = new CertificateRequest($"CN={hostName}", key, HashAlgorithmName.SHA256);
        var names = new SubjectAlternativeNameBuilder();
        names.AddDnsName(hostName);
        if (hostName == "localhost") names.AddIpAddress(IPAddress.Loopback);
        request.CertificateExtensions.Add(names.Build());
        request.CertificateExtensions.Add(new X509BasicConstraintsExtension(false, false, 0, true));
        request.CertificateExtensions.Add(new X509KeyUsageExtension(X509KeyUsageFlags.DigitalSignature, true));
        request.CertificateExtensions.Add(new X509EnhancedKeyUsageExtension([new Oid("1.3.6.1.5.5.7.3.1")], false));
        request.CertificateExtensions.Add(X509AuthorityKeyIdentifierExtension.CreateFromCertificate(ca, true, false));
        // The random bytes are the serial number, which must differ between certificates of one
        // CA. The result holds no private key, so the key is exported separately below.
        using var certificate = request.Create(ca, notBefore, notAfter, RandomNumberGenerator.GetBytes(12));
        var name = kind.ToString().ToLowerInvariant();
        servers[kind] = (Write($"{name}.crt", certificate.ExportCertificatePem()), Write($"{name}.key", key.ExportPkcs8PrivateKeyPem()));
    }

    string Write(string name, string pem)
    {
        var path = Path.Combine(folder, name);
        File.WriteAllText(path, pem);
        return path;
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}

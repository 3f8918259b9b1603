/*
 * Checks that an HTTPS request to a server with a self-signed certificate ends as a connection
 * error that names the certificate, for several system levels of the device. The server runs in a
 * background task on the loopback address, while the test awaits the reply through the game.
 */
using System.Net;
using System.Net.Security;
using System.Net.Sockets;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using Tamsel.Toolkit.Web;
using Tamsel.Workbench.Serving;

namespace Tamsel.Tests.Engine.Device;

public sealed class CertificateTests
{
    [Theory]
    [InlineData(null)]
    [InlineData(25)]
    [InlineData(26)]
    public void A_server_whose_certificate_nobody_vouches_for_is_refused(int? systemLevel)
    {
        using var key = ECDsa.Create(ECCurve.NamedCurves.nistP256);
        using var certificate = new CertificateRequest("CN=127.0.0.1", key, HashAlgorithmName.SHA256).CreateSelfSigned(
            DateTimeOffset.UtcNow.AddDays(-1),
            DateTimeOffset.UtcNow.AddDays(1)
        );
        using TcpListener listener = new(IPAddress.Loopback, 0);
        // Port 0 lets the system pick a free port, and LocalEndpoint gives its number only once
        // the listener has started.
        listener.Start();
        _ = Task.Run(async () =>
        {
            await using SslStream stream = new((await listener.AcceptTcpClientAsync()).GetStream());
            await stream.AuthenticateAsServerAsync(certificate);
            ServedRequest.Read(stream);
            // A client that accepted the certificate would get this well-formed reply, and the
            // test would then fail on the outcome.
            stream.Write(ServedReply.Text("").Head());
        });

        using TestGame game = new(new GameSetup { Device = new() { Install = { SdkLevel = systemLevel } } });
        var request = new HttpRequest($"https://{listener.LocalEndpoint}/").WithCertificateHandlerIfNeeded();
        var reply = game.Await(Http.SendAsync(request));
        Assert.Equal(HttpOutcome.ConnectionError, reply.Outcome);
        Assert.Contains("certificate", reply.Error);
    }
}

/*
 * Sends one plain mail over SMTP and reports failure as false instead of throwing, for the kinds
 * of failure a mail server or a malformed address causes.
 */
using System.Net;
using System.Net.Mail;

namespace ClearToBoard.Server;

internal sealed class Mailer(ServerSettings settings, ILogger<Mailer> log)
{
    /// <summary>
    /// Enforced through a cancellation token, because SmtpClient's own Timeout applies only to
    /// synchronous sends.
    /// </summary>
    private static readonly TimeSpan s_Patience = TimeSpan.FromSeconds(15);

    /// <summary>
    /// Callers check this first, as sending relies on From being set.
    /// </summary>
    public bool IsSetUp => !string.IsNullOrEmpty(settings.Smtp.Host) && !string.IsNullOrEmpty(settings.Smtp.From);

    /// <returns>Whether the mail server took the mail.</returns>
    public async Task<bool> TrySendAsync(string to, string subject, string body)
    {
        var smtp = settings.Smtp;
        using var client = new SmtpClient(smtp.Host, smtp.Port) { EnableSsl = smtp.StartTls };
        if (!string.IsNullOrEmpty(smtp.User))
            client.Credentials = new NetworkCredential(smtp.User, smtp.Password);

        using var patience = new CancellationTokenSource(s_Patience);
        try
        {
            await client.SendMailAsync(smtp.From!, to, subject, body, patience.Token);
            return true;
        }
        catch (Exception problem) when (problem is SmtpException or FormatException or OperationCanceledException
            or System.Security.Authentication.AuthenticationException)
        {
            // Other exception types pass through to the caller.
            log.MailNotSent(problem.GetBaseException().Message);
            return false;
        }
    }
}

/*
 * Holds the Hushword rules, one string per interface language, and the static Rules helper that
 * frames them and the Pictionary texts. Rules is static because a property initializer cannot call
 * an instance method; it runs while the object is being constructed, so language-dependent
 * captions have to be filled in later through the tags. The closing delimiter's eight spaces are
 * stripped from each line, which leaves the dashed items of rule 3 eight spaces deep and the lines
 * after them four. ReplaceLineEndings makes the result independent of how the source file's own
 * line breaks were saved.
 */
namespace Hushword;

/// <summary>
/// The rules of the three modes in the fifteen interface languages; this file holds the helper and
/// Hushword's rules, the two files beside it Pictionary's and Catchphrase's. A {tag} stands for that
/// tag's text in the interface language (<see cref="WithCaptions"/>), so the rules name the buttons and
/// the modes exactly as the screens show them.
/// </summary>
public sealed partial class CanvasHowToPlayHushword
{
    /// <summary>A rule text as the screen lays it out: a line break before, CR LF lines, and a closing indent.</summary>
    private static string Rules(string body) => "\r\n" + body.ReplaceLineEndings("\r\n") + "\r\n        ";

    /// <summary>
    /// The opening summary is shorter than the rule it sums up: reaching the agreed points does not
    /// end the game on the spot. Rule 5 delays the decision to the end of a Team 2 turn, then
    /// compares points, then skips. With a target of 10, Team 1 may stop at 10 and Team 2 still
    /// plays; if it also gets to 10, the team with fewer skips wins, and equal skips make a draw.
    /// {skip} and {new_card} each occur twice in the text, so the tag replacement has to cover
    /// repeated occurrences and not just the first.
    /// </summary>
    public string english { get; } = Rules("""
        {mode_hushword}: A team game in which players try to guess the words a teammate describes, without any forbidden words or gestures. When a team reaches the agreed number of points, the team with more points wins.

        Rules:

        1. Split into two teams of at least two players each; every team gets its own colour. Team 1 plays first.

        2. The team on turn picks a describer, who tries to get their teammates to guess as many words as possible before the time runs out. A word that is too hard can be given up with the “{skip}” button, but each team only has the number of skips set for the game; once they are used up, the button is greyed out. “{new_card}” brings another word at any time for the price of one point, so a team’s points can go below zero.

        3. The other team picks a watcher, who follows the words on the screen and makes sure the describer never uses:
                - any of the forbidden words
                - plurals or abbreviations of the forbidden words
                - gestures or sounds
            If the describer breaks a rule, the watcher presses “{skip}” and the word counts as a skip; once the team has no skips left, the watcher presses “{new_card}” instead, which costs a point.
            When the word is guessed, the watcher presses “{correct}” and the team scores a point.

        4. A turn ends when the time runs out or as soon as the team reaches the agreed number of points. Then it is the other team’s turn, with the same rules.

        5. The game is decided at the end of a turn of Team 2 once a team has the agreed number of points: even when Team 1 gets there first, Team 2 always plays its reply turn. The team with more points wins; with equal points, the team that skipped fewer words wins; with equal skips as well, it is a draw. The score at the top of the screen is shared by both teams and does not decide the game: every word guessed adds 1000 minus 20 for each second the turn has run, so quick guesses count most and very slow ones take points away.

        6. A press made by mistake can be put right: “{undo}” (key Z) takes the last press of the turn back for a few seconds, and the word comes back with the points as they were. When a turn ends, its cards are listed for checking: press a card, or its number key, to switch it between guessed and not guessed, then go on. The word still on the screen when the time ran out is listed too, so a guess at the buzzer can still count. This end-of-turn review is on at first; the switch on the screen between turns (key R) turns it off or on again, and the game remembers the choice.
        """);

    /// <summary>
    /// As in españolPictonary, the ñ belongs to the name. Rule 5 writes the score formula out in
    /// figures, 1000 minus 20 for each second of the turn: a guess after 10 seconds adds 800, one
    /// after 50 adds nothing, and one after 60 takes 200 away. Both figures are plain text, so a
    /// change to the scoring has to be repeated here by hand. The noun “pase” is likewise typed in,
    /// while the button is named by {skip}; if that caption moves to another word, the noun will
    /// not follow it.
    /// </summary>
    public string español { get; } = Rules("""
        {mode_hushword}: Juego por equipos en el que los jugadores tienen que adivinar las palabras que describe un compañero, sin que este use palabras prohibidas ni gestos. Cuando un equipo alcanza los puntos acordados, gana el equipo con más puntos.

        Reglas:

        1. Se forman dos equipos de al menos dos jugadores cada uno; cada equipo tiene su propio color. Empieza el Equipo 1.

        2. El equipo al que le toca elige a uno de sus jugadores para que describa las palabras y consiga que sus compañeros acierten el mayor número posible antes de que se acabe el tiempo. Si alguna palabra se le resiste, puede saltarla con el botón «{skip}», pero cada equipo solo tiene los pases fijados para la partida; cuando se le acaban, el botón queda desactivado. «{new_card}» da otra palabra en cualquier momento a cambio de un punto, así que los puntos de un equipo pueden quedar por debajo de cero.

        3. El otro equipo elige a un vigilante, que sigue las palabras en la pantalla y comprueba que quien describe no use:
                - ninguna de las palabras prohibidas
                - ni plurales ni abreviaturas de esas palabras
                - ni gestos ni sonidos
            Si quien describe se salta alguna de estas reglas, el vigilante pulsa «{skip}» y la palabra cuenta como pase; si al equipo ya no le quedan pases, pulsa «{new_card}», que cuesta un punto.
            Cuando el equipo adivina la palabra, el vigilante pulsa «{correct}» y el equipo gana un punto.

        4. El turno termina cuando se acaba el tiempo o en cuanto el equipo alcanza los puntos acordados. Entonces le toca al otro equipo, con las mismas reglas.

        5. La partida se decide al final de un turno del Equipo 2 si algún equipo tiene ya los puntos acordados: aunque el Equipo 1 llegue antes, el Equipo 2 siempre juega su turno de respuesta. Gana el equipo con más puntos; con los mismos puntos, gana el que haya pasado menos palabras; si también han pasado las mismas, es un empate. La puntuación de arriba es común a los dos equipos y no decide la partida: cada palabra acertada suma 1000 menos 20 por cada segundo transcurrido del turno, así que los aciertos rápidos valen más y los muy lentos restan.

        6. Los errores tienen arreglo: «{undo}» (tecla Z) deshace durante unos segundos la última pulsación del turno, y la palabra vuelve con los puntos como estaban. Al acabar cada turno aparecen sus cartas en una lista para repasarlas: pulsa una carta, o la tecla de su número, para cambiarla entre acertada y no acertada, y luego sigue. También aparece la palabra que estaba en pantalla cuando se acabó el tiempo, para que un acierto en el último segundo pueda contar. Este repaso del turno está activado al principio; el interruptor de la pantalla entre turnos (tecla R) lo desactiva o lo vuelve a activar, y el juego recuerda la elección.
        """);

    /// <summary>
    /// The space before the colon and those inside the guillemets are part of the sentences, so the
    /// tags have to receive bare captions. Rule 3 describes a fallback that depends on the skips
    /// left: after a broken rule the referee presses {skip} while the team still has some, and
    /// {new_card} once they are gone, because the skip button is then greyed out. The two are not
    /// equal in cost. The first uses up a skip and leaves the points alone, the second takes a
    /// point. “Passe” is written out in the prose and has to agree with the caption that replaces
    /// {skip}.
    /// </summary>
    public string frances { get; } = Rules("""
        {mode_hushword} : Un jeu en équipes dans lequel les joueurs doivent deviner les mots décrits par un coéquipier, qui n’a droit ni aux mots interdits ni aux gestes. Dès qu’une équipe atteint le nombre de points fixé, l’équipe qui a le plus de points l’emporte.

        Règles :

        1. Formez deux équipes d’au moins deux joueurs ; chaque équipe a sa propre couleur. C’est l’équipe 1 qui commence.

        2. L’équipe dont c’est le tour choisit un joueur chargé de faire deviner à ses coéquipiers le plus de mots possible avant la fin du temps. Si un mot lui semble trop difficile, il peut le passer avec le bouton « {skip} », mais chaque équipe n’a que le nombre de passes fixé pour la partie ; une fois qu’elles sont épuisées, le bouton est grisé. « {new_card} » donne un autre mot à tout moment, au prix d’un point : les points d’une équipe peuvent donc devenir négatifs.

        3. L’autre équipe désigne un arbitre, qui suit les mots à l’écran et vérifie que celui qui fait deviner n’utilise :
                - aucun des mots interdits
                - ni leur pluriel ni leurs abréviations
                - ni gestes ni bruitages
            Si une règle n’est pas respectée, l’arbitre appuie sur « {skip} » et le mot compte comme une passe ; si l’équipe n’a plus de passes, il appuie sur « {new_card} », ce qui coûte un point.
            Quand le mot est deviné, l’arbitre appuie sur « {correct} » et l’équipe marque un point.

        4. Le tour s’arrête quand le temps est écoulé ou dès que l’équipe atteint le nombre de points fixé. C’est alors au tour de l’autre équipe, avec les mêmes règles.

        5. La partie se décide à la fin d’un tour de l’équipe 2 si l’une des équipes a le nombre de points fixé : même si l’équipe 1 y arrive la première, l’équipe 2 joue toujours son tour de réponse. L’équipe qui a le plus de points gagne ; à points égaux, celle qui a passé le moins de mots l’emporte ; à passes égales aussi, c’est une égalité. Le score affiché en haut est commun aux deux équipes et ne décide pas de la partie : chaque mot trouvé rapporte 1000 moins 20 par seconde déjà écoulée dans le tour, si bien que les réponses rapides valent le plus et que les très lentes font perdre des points.

        6. Une erreur se rattrape : « {undo} » (touche Z) annule pendant quelques secondes la dernière action du tour, et le mot revient avec les points d’avant. À la fin de chaque tour, ses cartes s’affichent en liste pour vérification : touchez une carte, ou la touche de son numéro, pour la faire passer de trouvée à non trouvée ou l’inverse, puis continuez. Le mot encore affiché quand le temps s’est écoulé y figure aussi, pour qu’une réponse trouvée à la dernière seconde puisse compter. Cette vérification du tour est activée au départ ; l’interrupteur de l’écran entre les tours (touche R) la désactive ou la réactive, et le jeu retient ce choix.
        """);

    /// <summary>
    /// Points have no lower limit in these rules: a team on 0 that presses {new_card} stands at -1,
    /// and rule 2 says so, to keep players from taking a negative total for an error. “Runde” means
    /// one team's turn throughout, not a pair of turns, so “am Ende einer Runde von Team 2” is the
    /// moment when both teams have played equally often. The verb “passen” describes using {skip},
    /// and rule 5 uses it again for the tie-break, so a different button caption would call for
    /// changes in several sentences.
    /// </summary>
    public string aleman { get; } = Rules("""
        {mode_hushword}: Ein Gruppenspiel, bei dem die Spieler eines Teams Begriffe erraten, die ein Mitspieler umschreibt – ohne verbotene Wörter und ohne Gesten. Sobald ein Team die vereinbarte Punktzahl erreicht, gewinnt das Team mit den meisten Punkten.

        Regeln:

        1. Bildet zwei Teams mit jeweils mindestens zwei Spielern; jedes Team bekommt eine eigene Farbe. Team 1 beginnt.

        2. Das Team, das an der Reihe ist, bestimmt einen Erklärer, der seinem Team möglichst viele Begriffe umschreibt, bevor die Zeit abläuft. Ist ein Begriff zu schwer, kann er ihn mit dem Button „{skip}“ auslassen, doch jedes Team darf nur so oft passen, wie es für das Spiel eingestellt ist; danach ist der Button ausgegraut. „{new_card}“ bringt jederzeit einen anderen Begriff, kostet aber einen Punkt, sodass die Punkte eines Teams auch unter null fallen können.

        3. Das andere Team bestimmt einen Aufpasser, der die Begriffe auf dem Bildschirm mitliest und darauf achtet, dass der Erklärer Folgendes vermeidet:
                - die verbotenen Wörter
                - Pluralformen oder Abkürzungen davon
                - Gesten und Geräusche
            Wird eine Regel gebrochen, drückt der Aufpasser auf „{skip}“ und der Begriff zählt als gepasst; kann das Team nicht mehr passen, drückt er stattdessen auf „{new_card}“, was einen Punkt kostet.
            Wird der Begriff erraten, drückt der Aufpasser auf „{correct}“ und das Team bekommt einen Punkt.

        4. Eine Runde endet, wenn die Zeit abläuft oder sobald das Team die vereinbarte Punktzahl erreicht. Dann ist das andere Team an der Reihe – mit denselben Regeln.

        5. Entschieden wird am Ende einer Runde von Team 2, sobald ein Team die vereinbarte Punktzahl hat: Auch wenn Team 1 sie zuerst erreicht, spielt Team 2 immer noch seine Antwortrunde. Es gewinnt das Team mit mehr Punkten; bei Punktgleichheit das Team, das weniger gepasst hat; haben beide auch gleich oft gepasst, ist es ein Unentschieden. Die Punktzahl oben gilt für beide Teams gemeinsam und entscheidet das Spiel nicht: Jeder erratene Begriff bringt 1000 minus 20 für jede schon verstrichene Sekunde der Runde, schnelle Treffer zählen also am meisten, sehr langsame ziehen sogar Punkte ab.

        6. Ein Versehen lässt sich beheben: „{undo}“ (Taste Z) nimmt ein paar Sekunden lang die letzte Eingabe der Runde zurück, und der Begriff kommt mit den Punkten von vorher wieder. Am Ende jeder Runde werden ihre Karten zur Prüfung aufgelistet: Drückt eine Karte oder die Taste ihrer Nummer, um sie zwischen erraten und nicht erraten umzuschalten, und macht dann weiter. Auch der Begriff, der beim Ablauf der Zeit noch zu sehen war, steht mit auf der Liste, damit ein Treffer in letzter Sekunde noch zählen kann. Diese Rundenprüfung ist anfangs eingeschaltet; der Schalter auf dem Bildschirm zwischen den Runden (Taste R) schaltet sie aus oder wieder ein, und das Spiel merkt sich die Wahl.
        """);

    /// <summary>
    /// Rule 6 describes two separate ways to correct a mistake, and they must not be merged when
    /// the text is edited. {undo} works during the turn, only on the last press and only for a few
    /// seconds, and it brings the word back with the earlier points. The review comes after the
    /// turn, covers the cards of that turn, and switches a card between guessed and not guessed. A
    /// wrong press noticed three words later is therefore a matter for the review, not for undo.
    /// The wording is European Portuguese, for example “ecrã” and “carrega em”.
    /// </summary>
    public string portuguese { get; } = Rules("""
        {mode_hushword}: Um jogo de grupo em que os jogadores de uma equipa tentam adivinhar as palavras que um colega descreve, sem usar palavras proibidas nem gestos. Quando uma equipa chega aos pontos combinados, ganha a equipa com mais pontos.

        Regras:

        1. Formem duas equipas com pelo menos dois jogadores cada; cada equipa tem a sua cor. Começa a Equipa 1.

        2. A equipa que está a jogar escolhe quem vai descrever as palavras, com o objetivo de pôr os colegas a adivinhar o maior número possível antes de o tempo acabar. Se uma palavra for demasiado difícil, pode passá-la com o botão «{skip}», mas cada equipa só tem os passes definidos para o jogo; quando se esgotam, o botão fica desativado. «{new_card}» dá outra palavra a qualquer momento, mas custa um ponto, por isso os pontos de uma equipa podem ficar abaixo de zero.

        3. A outra equipa escolhe um fiscal, que acompanha as palavras no ecrã e garante que quem descreve não usa:
                - nenhuma das palavras proibidas
                - nem plurais nem abreviaturas dessas palavras
                - nem gestos nem sons
            Se alguma regra for quebrada, o fiscal carrega em «{skip}» e a palavra conta como passe; se a equipa já não tiver passes, carrega em «{new_card}», que custa um ponto.
            Quando a palavra é adivinhada, o fiscal carrega em «{correct}» e a equipa ganha um ponto.

        4. O turno termina quando o tempo acaba ou assim que a equipa chega aos pontos combinados. Depois, é a vez da outra equipa, com as mesmas regras.

        5. O jogo decide-se no fim de um turno da Equipa 2 se uma das equipas já tiver os pontos combinados: mesmo que a Equipa 1 lá chegue primeiro, a Equipa 2 joga sempre o seu turno de resposta. Ganha a equipa com mais pontos; com os mesmos pontos, ganha a que passou menos palavras; se também tiverem passado as mesmas, é um empate. A pontuação no topo do ecrã é comum às duas equipas e não decide o jogo: cada palavra adivinhada soma 1000 menos 20 por cada segundo já decorrido do turno, por isso as respostas rápidas valem mais e as muito lentas tiram pontos.

        6. Os enganos corrigem-se: «{undo}» (tecla Z) anula durante alguns segundos o último toque do turno, e a palavra volta com os pontos como estavam. No fim de cada turno, as suas cartas aparecem numa lista para revisão: toquem numa carta, ou na tecla do seu número, para a mudar entre adivinhada e não adivinhada, e depois continuem. A palavra que estava no ecrã quando o tempo acabou também aparece, para que uma resposta no último segundo ainda possa contar. Esta revisão do turno está ativada de início; o interruptor no ecrã entre turnos (tecla R) desativa-a ou volta a ativá-la, e o jogo lembra-se da escolha.
        """);

    /// <summary>
    /// Rule 4 gives a turn two endings, time running out or the agreed points being reached, and
    /// the second matters for rule 5. Because a turn stops at the target, Team 2 normally answers a
    /// Team 1 that stopped at 10 by reaching 10 itself at best, which is why the comparison of
    /// skips has a real part to play. “Salto” is the noun for a used skip and appears in rules 2, 3
    /// and 5 as ordinary text, so it has to stay in step with the caption put in place of {skip}.
    /// </summary>
    public string italia { get; } = Rules("""
        {mode_hushword}: Un gioco di gruppo in cui i giocatori di una squadra devono indovinare le parole descritte da un compagno, che non può usare parole proibite né gesti. Quando una squadra raggiunge i punti stabiliti, vince la squadra con più punti.

        Regole:

        1. Formate due squadre di almeno due giocatori ciascuna; ogni squadra ha il proprio colore. Inizia la Squadra 1.

        2. La squadra di turno sceglie chi descrive le parole, con l’obiettivo di farne indovinare ai compagni il più possibile prima che scada il tempo. Se una parola è troppo difficile, chi descrive può saltarla con il pulsante «{skip}», ma ogni squadra ha solo i salti fissati per la partita; quando sono finiti, il pulsante si disattiva. «{new_card}» dà un’altra parola in qualsiasi momento al prezzo di un punto, quindi i punti di una squadra possono scendere sotto zero.

        3. L’altra squadra sceglie un controllore, che segue le parole sullo schermo e verifica che chi descrive non usi:
                - nessuna delle parole proibite
                - né plurali né abbreviazioni di queste parole
                - né gesti né suoni
            Se una regola non viene rispettata, il controllore preme «{skip}» e la parola conta come saltata; se la squadra non ha più salti, preme invece «{new_card}», che costa un punto.
            Quando la parola viene indovinata, il controllore preme «{correct}» e la squadra guadagna un punto.

        4. Il turno finisce quando scade il tempo o appena la squadra raggiunge i punti stabiliti. Poi tocca all’altra squadra, con le stesse regole.

        5. La partita si decide alla fine di un turno della Squadra 2 se una delle squadre ha i punti stabiliti: anche se la Squadra 1 ci arriva per prima, la Squadra 2 gioca sempre il suo turno di risposta. Vince la squadra con più punti; a parità di punti, vince quella che ha saltato meno parole; se anche i salti sono uguali, è pareggio. Il punteggio in alto è comune alle due squadre e non decide la partita: ogni parola indovinata aggiunge 1000 meno 20 per ogni secondo già trascorso del turno, quindi le risposte rapide valgono di più e quelle molto lente tolgono punti.

        6. Gli errori si possono correggere: «{undo}» (tasto Z) annulla per qualche secondo l’ultima pressione del turno, e la parola torna con i punti di prima. Alla fine di ogni turno le sue carte compaiono in un elenco da controllare: premete una carta, o il tasto del suo numero, per cambiarla tra indovinata e non indovinata, poi andate avanti. Compare anche la parola rimasta sullo schermo allo scadere del tempo, così una risposta all’ultimo secondo può ancora contare. Questo controllo del turno è attivo all’inizio; l’interruttore nella schermata tra i turni (tasto R) lo disattiva o lo riattiva, e il gioco ricorda la scelta.
        """);

    /// <summary>
    /// Team names are typed into the sentences because Greek inflects them: “η Ομάδα 1” as subject,
    /// but “της Ομάδας 2” in the genitive. A tag would supply a single fixed form and break one of
    /// the two. The captions avoid the problem by standing in guillemets after “το κουμπί” or a
    /// bare article. Rule 6 explains why the word left on the screen is in the review list: no
    /// button was pressed for it before the time ran out, so the list is where a last-moment answer
    /// can still be counted.
    /// </summary>
    public string grec { get; } = Rules("""
        {mode_hushword}: Ένα ομαδικό παιχνίδι όπου οι παίκτες μιας ομάδας προσπαθούν να βρουν τις λέξεις που περιγράφει ένας συμπαίκτης τους, χωρίς απαγορευμένες λέξεις και χωρίς χειρονομίες. Μόλις μια ομάδα φτάσει τους συμφωνημένους πόντους, νικά η ομάδα με τους περισσότερους πόντους.

        Κανόνες:

        1. Χωριστείτε σε δύο ομάδες με τουλάχιστον δύο παίκτες η καθεμία. Κάθε ομάδα έχει το δικό της χρώμα. Ξεκινά η Ομάδα 1.

        2. Η ομάδα που παίζει διαλέγει έναν παίκτη να περιγράφει τις λέξεις, ώστε οι συμπαίκτες του να βρουν όσο περισσότερες γίνεται πριν τελειώσει ο χρόνος. Αν μια λέξη είναι πολύ δύσκολη, μπορεί να την προσπεράσει με το κουμπί «{skip}», όμως κάθε ομάδα έχει μόνο όσα πάσο έχουν οριστεί για το παιχνίδι· όταν τελειώσουν, το κουμπί απενεργοποιείται. Το «{new_card}» φέρνει άλλη λέξη οποιαδήποτε στιγμή με κόστος έναν πόντο, οπότε οι πόντοι μιας ομάδας μπορεί να πέσουν κάτω από το μηδέν.

        3. Η άλλη ομάδα διαλέγει έναν επόπτη, που βλέπει τις λέξεις στην οθόνη και φροντίζει ώστε αυτός που περιγράφει να μη χρησιμοποιεί:
                - καμία από τις απαγορευμένες λέξεις
                - ούτε πληθυντικούς ούτε συντομογραφίες τους
                - ούτε χειρονομίες ούτε ήχους
            Αν παραβιαστεί κάποιος κανόνας, ο επόπτης πατά «{skip}» και η λέξη μετράει ως πάσο· αν η ομάδα δεν έχει άλλα πάσο, πατά «{new_card}», που κοστίζει έναν πόντο.
            Όταν βρεθεί η λέξη, ο επόπτης πατά «{correct}» και η ομάδα κερδίζει έναν πόντο.

        4. Ο γύρος τελειώνει όταν λήξει ο χρόνος ή μόλις η ομάδα φτάσει τους συμφωνημένους πόντους. Τότε σειρά έχει η άλλη ομάδα, με τους ίδιους κανόνες.

        5. Το παιχνίδι κρίνεται στο τέλος ενός γύρου της Ομάδας 2, εφόσον κάποια ομάδα έχει τους συμφωνημένους πόντους: ακόμη κι αν η Ομάδα 1 τους φτάσει πρώτη, η Ομάδα 2 παίζει πάντα τον γύρο της. Νικά η ομάδα με τους περισσότερους πόντους· με ίσους πόντους, νικά όποια έκανε λιγότερα πάσο· αν και τα πάσο είναι ίσα, είναι ισοπαλία. Το σκορ στο πάνω μέρος της οθόνης είναι κοινό για τις δύο ομάδες και δεν κρίνει το παιχνίδι: κάθε λέξη που βρίσκεται προσθέτει 1000 μείον 20 για κάθε δευτερόλεπτο που έχει περάσει από τον γύρο, οπότε οι γρήγορες απαντήσεις μετράνε περισσότερο και οι πολύ αργές αφαιρούν πόντους.

        6. Τα λάθη διορθώνονται: το «{undo}» (πλήκτρο Z) αναιρεί για λίγα δευτερόλεπτα το τελευταίο πάτημα του γύρου, και η λέξη επιστρέφει με τους πόντους όπως ήταν. Στο τέλος κάθε γύρου οι κάρτες του εμφανίζονται σε λίστα για έλεγχο: πατήστε μια κάρτα, ή το πλήκτρο του αριθμού της, για να αλλάξετε αν βρέθηκε ή όχι, και μετά συνεχίστε. Εμφανίζεται και η λέξη που ήταν στην οθόνη όταν έληξε ο χρόνος, ώστε να μετρήσει και μια απάντηση της τελευταίας στιγμής. Ο έλεγχος γύρου είναι αρχικά ενεργός· ο διακόπτης στην οθόνη ανάμεσα στους γύρους (πλήκτρο R) τον απενεργοποιεί ή τον ενεργοποιεί ξανά, και το παιχνίδι θυμάται την επιλογή.
        """);

    /// <summary>
    /// The order of comparison in rule 5 is points first, skips second, draw last, and skips count
    /// only when the points are equal. At 10 to 9 the first team wins even with 5 skips against 0;
    /// at 10 to 10 with 2 skips against 3, the team with 2 wins; at 10 to 10 with 2 each, it is a
    /// draw. Cards bought with {new_card} are not part of the tie-break, since their price has
    /// already been taken from the points. The noun “przycisk” carries the case endings, so
    /// captions go in unchanged.
    /// </summary>
    public string polones { get; } = Rules("""
        {mode_hushword}: Gra zespołowa, w której gracze z jednej drużyny odgadują słowa opisywane przez kolegę z drużyny – bez zakazanych słów i bez gestów. Gdy któraś drużyna zdobędzie ustaloną liczbę punktów, wygrywa drużyna, która ma więcej punktów.

        Zasady:

        1. Podzielcie się na dwie drużyny, każda co najmniej dwuosobowa; każda drużyna ma swój kolor. Zaczyna Drużyna 1.

        2. Drużyna, której jest kolej, wybiera opisującego, który stara się, by jego drużyna odgadła jak najwięcej słów, zanim skończy się czas. Jeśli jakieś słowo jest zbyt trudne, może je pominąć przyciskiem „{skip}”, ale każda drużyna ma tylko tyle pominięć, ile ustalono dla gry; gdy się skończą, przycisk staje się nieaktywny. „{new_card}” daje w każdej chwili inne słowo za cenę jednego punktu, więc punkty drużyny mogą spaść poniżej zera.

        3. Druga drużyna wybiera sędziego, który śledzi słowa na ekranie i pilnuje, żeby opisujący nie używał:
                - żadnego z zakazanych słów
                - ich liczby mnogiej ani skrótów
                - gestów ani dźwięków
            Jeśli opisujący złamie którąś z tych zasad, sędzia naciska „{skip}” i słowo liczy się jako pominięte; gdy drużynie nie zostały już pominięcia, naciska zamiast tego „{new_card}”, co kosztuje punkt.
            Gdy słowo zostanie odgadnięte, sędzia naciska „{correct}” i drużyna zdobywa punkt.

        4. Tura kończy się, gdy skończy się czas albo gdy drużyna zdobędzie ustaloną liczbę punktów. Wtedy kolej na drugą drużynę – obowiązują te same zasady.

        5. Gra rozstrzyga się na koniec tury Drużyny 2, jeśli któraś drużyna ma wtedy ustaloną liczbę punktów: nawet jeśli Drużyna 1 zdobędzie je pierwsza, Drużyna 2 zawsze rozgrywa swoją turę odpowiedzi. Wygrywa drużyna z większą liczbą punktów; przy równej liczbie punktów wygrywa ta, która pominęła mniej słów; jeśli i pominięć jest tyle samo, jest remis. Wynik u góry ekranu jest wspólny dla obu drużyn i nie rozstrzyga gry: każde odgadnięte słowo dodaje 1000 minus 20 za każdą sekundę, która już upłynęła w turze, więc szybkie odpowiedzi liczą się najbardziej, a bardzo wolne odejmują punkty.

        6. Pomyłki da się naprawić: „{undo}” (klawisz Z) przez kilka sekund cofa ostatnie naciśnięcie w turze, a słowo wraca z punktami sprzed naciśnięcia. Na koniec każdej tury jej karty pojawiają się na liście do sprawdzenia: naciśnijcie kartę albo klawisz z jej numerem, żeby zmienić ją z odgadniętej na nieodgadniętą lub odwrotnie, a potem grajcie dalej. Na liście jest też słowo, które było na ekranie, gdy skończył się czas, więc odpowiedź w ostatniej sekundzie też może się liczyć. To sprawdzanie tury jest na początku włączone; przełącznik na ekranie między turami (klawisz R) je wyłącza albo znowu włącza, a gra zapamiętuje wybór.
        """);

    /// <summary>
    /// The Pictionary text for this language is turcPictonary, so the two properties share no
    /// common stem that code could build a name from. Turkish suffixes depend on the vowels of the
    /// word they join, which is why the case endings sit on “düğme” and not on the tags: “{skip}”
    /// düğmesiyle works with whatever caption is put in. The team name in “Takım 2’nin” does take a
    /// suffix, one that fits the number as it is read aloud, so changing that digit means changing
    /// the ending too.
    /// </summary>
    public string turques { get; } = Rules("""
        {mode_hushword}: Takımdaki oyuncuların, takım arkadaşlarından birinin anlattığı kelimeleri tahmin etmeye çalıştığı bir grup oyunu. Anlatan kişi yasak kelimeleri kullanamaz, el kol hareketi de yapamaz. Bir takım belirlenen puana ulaştığında, daha çok puanı olan takım kazanır.

        Kurallar:

        1. En az ikişer kişilik iki takım kurun; her takımın kendine ait bir rengi olur. İlk olarak Takım 1 oynar.

        2. Sırası gelen takım bir anlatıcı seçer; anlatıcı, süre bitmeden takım arkadaşlarına olabildiğince çok kelimeyi tahmin ettirmeye çalışır. Zor bir kelimeye denk gelirse “{skip}” düğmesiyle o kelimeyi geçebilir, ancak her takımın yalnızca oyun için belirlenen sayıda pas hakkı vardır; haklar bitince düğme devre dışı kalır. “{new_card}” düğmesi istenen anda başka bir kelime getirir ama bir puana mal olur; bu yüzden bir takımın puanı sıfırın altına düşebilir.

        3. Diğer takım bir gözcü seçer; gözcü kelimeleri ekrandan takip eder ve anlatıcının aşağıdakilerden hiçbirini kullanmadığından emin olur:
                - yasak kelimeler
                - bu kelimelerin çoğulları ya da kısaltmaları
                - el kol hareketleri ya da sesler
            Anlatıcı bu kurallardan birini çiğnerse gözcü “{skip}” düğmesine basar ve kelime pas sayılır; takımın pas hakkı kalmadıysa onun yerine “{new_card}” düğmesine basar, bu da bir puana mal olur.
            Kelime bilinince gözcü “{correct}” düğmesine basar ve takım bir puan kazanır.

        4. Süre dolunca ya da takım belirlenen puana ulaştığı anda tur biter ve sıra, aynı kurallarla diğer takıma geçer.

        5. Takımlardan biri belirlenen puana ulaşmışsa oyun, Takım 2’nin turunun sonunda sonuçlanır: Takım 1 oraya önce ulaşsa bile Takım 2 her zaman kendi cevap turunu oynar. Daha çok puanı olan takım kazanır; puanlar eşitse daha az pas geçen takım kazanır; pas sayıları da eşitse oyun berabere biter. Ekranın üstündeki skor iki takım için ortaktır ve oyunun sonucunu belirlemez: bilinen her kelime, turda geçen her saniye için 20 eksiğiyle 1000 puan ekler; yani hızlı tahminler en çok kazandırır, çok yavaş olanlar ise puan götürür.

        6. Hatalar düzeltilebilir: “{undo}” (Z tuşu) turdaki son basışı birkaç saniye boyunca geri alır; kelime, puanlar eski hâline dönerek geri gelir. Her turun sonunda o turun kartları kontrol için listelenir: bir karta ya da numarasının tuşuna basarak bilinip bilinmediğini değiştirin, sonra devam edin. Süre bittiğinde ekranda kalan kelime de listede yer alır; böylece son saniyede bilinen bir kelime de sayılabilir. Bu tur kontrolü başta açıktır; turlar arasındaki ekranda bulunan anahtar (R tuşu) onu kapatır ya da yeniden açar ve oyun bu seçimi hatırlar.
        """);

    /// <summary>
    /// Rule 2 gives {skip} and {new_card} different limits, and the text depends on keeping them
    /// apart. Skips are a stock for the whole game, not for one turn: a team with 3 that uses 2 in
    /// its first turn has 1 left for all the turns after it. {new_card} has no stock and may be
    /// pressed at any time, but costs a point on each press. The noun “passada” stands for a used
    /// skip here and in the tie-break of rule 5, and it does not change along with the caption.
    /// </summary>
    public string catala { get; } = Rules("""
        {mode_hushword}: Un joc per equips en què els jugadors han d’endevinar les paraules que descriu un company, sense que digui cap paraula prohibida ni faci gestos. Quan un equip arriba als punts acordats, guanya l’equip que en té més.

        Regles:

        1. Feu dos equips d’almenys dos jugadors cadascun; cada equip té el seu color. Comença l’Equip 1.

        2. L’equip que juga tria qui descriu, que ha d’aconseguir que els companys endevinin tantes paraules com pugui abans que s’acabi el temps. Si una paraula és massa difícil, la pot saltar amb el botó «{skip}», però cada equip només té les passades fixades per a la partida; quan s’acaben, el botó queda desactivat. «{new_card}» dona una altra paraula en qualsevol moment a canvi d’un punt, de manera que els punts d’un equip poden quedar per sota de zero.

        3. L’altre equip tria un vigilant, que segueix les paraules a la pantalla i comprova que qui descriu no fa servir:
                - cap de les paraules prohibides
                - ni plurals ni abreviatures d’aquestes paraules
                - ni gestos ni sons
            Si qui descriu se salta alguna d’aquestes regles, el vigilant prem «{skip}» i la paraula compta com a passada; si a l’equip ja no li queden passades, prem «{new_card}», que costa un punt.
            Quan l’equip endevina la paraula, el vigilant prem «{correct}» i l’equip guanya un punt.

        4. El torn s’acaba quan s’esgota el temps o tan bon punt l’equip arriba als punts acordats. Llavors és el torn de l’altre equip, amb les mateixes regles.

        5. La partida es decideix al final d’un torn de l’Equip 2 si algun equip ja té els punts acordats: encara que l’Equip 1 hi arribi abans, l’Equip 2 sempre juga el seu torn de resposta. Guanya l’equip amb més punts; amb els mateixos punts, guanya el que ha passat menys paraules; si també n’han passat les mateixes, és un empat. La puntuació de dalt és comuna als dos equips i no decideix la partida: cada paraula encertada suma 1000 menys 20 per cada segon que ha passat del torn, de manera que els encerts ràpids valen més i els molt lents en resten.

        6. Els errors es poden corregir: «{undo}» (tecla Z) desfà durant uns segons l’última acció del torn, i la paraula torna amb els punts com estaven. En acabar cada torn, les seves cartes surten en una llista per repassar-les: premeu una carta, o la tecla del seu número, per canviar-la entre encertada i no encertada, i després continueu. També hi surt la paraula que era a la pantalla quan s’ha acabat el temps, perquè un encert a l’últim segon encara pugui comptar. Aquest repàs del torn està activat al principi; l’interruptor de la pantalla entre torns (tecla R) el desactiva o el torna a activar, i el joc recorda l’elecció.
        """);

    /// <summary>
    /// The articles in front of the tags depend on the captions. {new_card} is preceded by “Az” or
    /// “az”, which calls for a caption starting with a vowel, while {skip}, {correct} and {undo}
    /// are preceded by “a”, which calls for a consonant. Changing one of these Hungarian captions
    /// may therefore make a sentence here ungrammatical although the replacement itself still
    /// works. Teams are written with the number first, as in “2. csapat”, where the full stop marks
    /// an ordinal and does not end the sentence, so splitting the text at full stops would cut it
    /// in the wrong place.
    /// </summary>
    public string hongares { get; } = Rules("""
        {mode_hushword}: Csapatjáték, amelyben a játékosok azokat a szavakat próbálják kitalálni, amelyeket egy csapattársuk körülír – tiltott szavak és mutogatás nélkül. Amikor egy csapat eléri a megbeszélt pontszámot, az a csapat nyer, amelyiknek több pontja van.

        Szabályok:

        1. Alkossatok két, legalább kétfős csapatot; minden csapatnak saját színe van. Az 1. csapat kezd.

        2. A soron lévő csapat kiválaszt egy mesélőt, aki megpróbál minél több szót kitaláltatni a társaival, mielőtt lejár az idő. Ha egy szó túl nehéz, a „{skip}” gombbal kihagyhatja, de minden csapatnak csak annyi passza van, amennyit a játékra beállítottak; ha elfogytak, a gomb kiszürkül. Az „{new_card}” gomb bármikor új szót ad egy pontért cserébe, így egy csapat pontszáma nulla alá is csökkenhet.

        3. A másik csapat kijelöl egy ellenőrt, aki a képernyőn követi a szavakat, és figyel, hogy a mesélő ne használja:
                - a tiltott szavak egyikét sem
                - a tiltott szavak többes számát vagy rövidítését
                - mutogatást vagy hangokat
            Ha a mesélő megszegi valamelyik szabályt, az ellenőr megnyomja a „{skip}” gombot, és a szó passznak számít; ha a csapatnak már nincs passza, helyette az „{new_card}” gombot nyomja meg, ami egy pontba kerül.
            Ha kitalálják a szót, az ellenőr megnyomja a „{correct}” gombot, és a csapat kap egy pontot.

        4. A kör véget ér, amikor lejár az idő, vagy amint a csapat eléri a megbeszélt pontszámot. Ekkor a másik csapat következik, ugyanezekkel a szabályokkal.

        5. A játék a 2. csapat egy körének végén dől el, ha valamelyik csapatnak megvan a megbeszélt pontszáma: még ha az 1. csapat ér is oda előbb, a 2. csapat mindig lejátssza a válaszkörét. A több pontot szerző csapat nyer; egyenlő pontszámnál az, amelyik kevesebb szót passzolt; ha a passzok száma is egyenlő, döntetlen. A képernyő tetején lévő pontszám a két csapat közös pontszáma, és nem dönti el a játékot: minden kitalált szó 1000 pontot ér, mínusz 20-at a kör minden eltelt másodpercéért, így a gyors találatok érnek a legtöbbet, a nagyon lassúak pedig pontot vonnak le.

        6. A tévedés helyrehozható: a „{undo}” gomb (Z billentyű) néhány másodpercig visszavonja a kör utolsó gombnyomását, és a szó a korábbi pontokkal együtt visszatér. Minden kör végén megjelenik a kör kártyáinak listája ellenőrzésre: nyomjatok egy kártyára vagy a számának billentyűjére, hogy kitaláltra vagy ki nem találtra állítsátok, aztán menjetek tovább. A listán az a szó is szerepel, amely az idő lejártakor a képernyőn volt, így az utolsó pillanatban kitalált szó is számíthat. Ez a kör végi ellenőrzés eleinte be van kapcsolva; a körök közötti képernyő kapcsolója (R billentyű) kikapcsolja vagy újra bekapcsolja, és a játék megjegyzi a választást.
        """);

    /// <summary>
    /// The word “очки” is used for two different totals, and rule 5 has to separate them. Each team
    /// has its own points, one per guessed word, and these decide the game; the score at the top
    /// belongs to both teams together and decides nothing. A word guessed 30 seconds into the turn
    /// gives the team 1 point and adds 400 to the shared score. One guessed after 55 seconds still
    /// gives the team its point, though it takes 100 off the shared score. An edit that blurs the
    /// two would mislead players about who is winning.
    /// </summary>
    public string rus { get; } = Rules("""
        {mode_hushword}: Командная игра, в которой игроки угадывают слова, которые объясняет их товарищ по команде, — без запретных слов и без жестов. Когда одна из команд набирает условленное число очков, побеждает команда, у которой очков больше.

        Правила:

        1. Разделитесь на две команды, в каждой не меньше двух игроков; у каждой команды свой цвет. Первой играет Команда 1.

        2. Команда, чей сейчас ход, выбирает объясняющего: он старается, чтобы товарищи угадали как можно больше слов, пока не вышло время. Если слово слишком трудное, его можно пропустить кнопкой «{skip}», но у каждой команды есть только столько пропусков, сколько задано для игры; когда они кончатся, кнопка станет серой. «{new_card}» в любой момент даёт другое слово ценой одного очка, так что очки команды могут уйти в минус.

        3. Другая команда выбирает наблюдателя: он следит за словами на экране и проверяет, чтобы объясняющий не использовал:
                - ни одного из запретных слов
                - ни их множественного числа, ни сокращений
                - ни жестов, ни звуков
            Если объясняющий нарушил правило, наблюдатель нажимает «{skip}», и слово считается пропущенным; если пропусков у команды не осталось, он нажимает «{new_card}», а это стоит очко.
            Когда слово угадано, наблюдатель нажимает «{correct}», и команда получает очко.

        4. Ход заканчивается, когда выходит время или как только команда набирает условленное число очков. Затем ходит другая команда по тем же правилам.

        5. Игра решается в конце хода Команды 2, если у какой-то команды уже есть условленное число очков: даже если Команда 1 дошла до него первой, Команда 2 всегда играет свой ответный ход. Побеждает команда, у которой больше очков; при равенстве очков — та, что пропустила меньше слов; если и пропусков поровну, это ничья. Счёт наверху экрана общий для обеих команд и не решает исход игры: каждое угаданное слово добавляет 1000 минус 20 за каждую прошедшую секунду хода, так что быстрые ответы ценятся больше всего, а очень медленные отнимают очки.

        6. Ошибку можно исправить: кнопкой «{undo}» (клавиша Z) в течение нескольких секунд можно отменить последнее нажатие в ходе, и слово вернётся вместе с прежними очками. В конце каждого хода его карточки показываются списком для проверки: нажмите на карточку или на клавишу с её номером, чтобы переключить её между угаданной и неугаданной, а потом продолжайте. В списке есть и слово, которое было на экране, когда вышло время, так что ответ в последнюю секунду тоже может быть засчитан. Эта проверка хода сначала включена; переключатель на экране между ходами (клавиша R) выключает её или снова включает, и игра запоминает выбор.
        """);

    /// <summary>
    /// The last sentences of rule 6 make three promises about the review: it is on at first, the
    /// switch between turns or key R turns it off and on, and the choice is remembered. A change to
    /// the default, the key or the storing of the choice has to be carried over into this text,
    /// since none of the three comes from a tag. “Passen” is the verb for using {skip}, and
    /// “gepast” returns in the tie-break, so the two rules are tied together by that word and have
    /// to be reworded together.
    /// </summary>
    public string holandes { get; } = Rules("""
        {mode_hushword}: Een teamspel waarin de spelers de woorden raden die een teamgenoot omschrijft, zonder verboden woorden en zonder gebaren. Zodra een team het afgesproken aantal punten haalt, wint het team met de meeste punten.

        Regels:

        1. Vorm twee teams van minstens twee spelers; elk team krijgt een eigen kleur. Team 1 begint.

        2. Het team dat aan de beurt is, kiest een verteller, die zijn teamgenoten zo veel mogelijk woorden laat raden voordat de tijd om is. Is een woord te moeilijk, dan kan hij het overslaan met de knop “{skip}”, maar elk team mag maar zo vaak passen als voor het spel is ingesteld; daarna wordt de knop grijs. “{new_card}” geeft op elk moment een ander woord, maar kost een punt, zodat de punten van een team onder nul kunnen zakken.

        3. Het andere team kiest een controleur, die de woorden op het scherm meeleest en erop let dat de verteller niets hiervan gebruikt:
                - de verboden woorden
                - meervouden of afkortingen van die woorden
                - gebaren of geluiden
            Breekt de verteller een regel, dan drukt de controleur op “{skip}” en telt het woord als gepast; mag het team niet meer passen, dan drukt hij in plaats daarvan op “{new_card}”, wat een punt kost.
            Wordt het woord geraden, dan drukt de controleur op “{correct}” en krijgt het team een punt.

        4. Een beurt eindigt als de tijd om is of zodra het team het afgesproken aantal punten haalt. Dan is het andere team aan de beurt, met dezelfde regels.

        5. Het spel wordt beslist aan het eind van een beurt van Team 2, als een team dan het afgesproken aantal punten heeft: ook als Team 1 er als eerste is, speelt Team 2 altijd nog zijn antwoordbeurt. Het team met de meeste punten wint; bij gelijke punten wint het team dat minder woorden heeft gepast; is ook dat gelijk, dan is het gelijkspel. De score bovenaan is van beide teams samen en beslist het spel niet: elk geraden woord levert 1000 op, min 20 voor elke seconde die de beurt al loopt, dus snelle antwoorden tellen het zwaarst en heel trage kosten punten.

        6. Een vergissing is te herstellen: “{undo}” (toets Z) maakt een paar seconden lang de laatste druk op een knop in de beurt ongedaan, en het woord komt terug met de punten van daarvoor. Aan het eind van elke beurt staan de kaarten van die beurt in een lijst ter controle: druk op een kaart of op de toets met haar nummer om haar tussen geraden en niet geraden te wisselen, en ga dan verder. Ook het woord dat op het scherm stond toen de tijd om was, staat erbij, zodat een antwoord op de valreep nog kan tellen. Deze beurtcontrole staat in het begin aan; de schakelaar op het scherm tussen de beurten (toets R) zet haar uit of weer aan, en het spel onthoudt die keuze.
        """);

    /// <summary>
    /// The quotation marks open low and close high, „ and “, and the closing one is the same
    /// character that opens a quotation in the English text, so a blanket replacement of quotes
    /// across languages would damage one of them. Rule 5 calls the last turn of Team 2 “odvetný
    /// tah”, a return turn, and says it is always played. That makes turn order fair: Team 1
    /// begins, so without it Team 1 could win after one more turn than its opponent has had.
    /// </summary>
    public string txec { get; } = Rules("""
        {mode_hushword}: Týmová hra, ve které hráči hádají slova, jež popisuje jejich spoluhráč – bez zakázaných slov a bez gest. Jakmile některý tým dosáhne domluveného počtu bodů, vyhrává tým, který má bodů víc.

        Pravidla:

        1. Rozdělte se na dva týmy, každý aspoň se dvěma hráči; každý tým má svou barvu. Začíná Tým 1.

        2. Tým, který je na tahu, vybere popisujícího, který se snaží, aby spoluhráči uhodli co nejvíc slov, než vyprší čas. Když je slovo moc těžké, může ho přeskočit tlačítkem „{skip}“, ale každý tým má jen tolik přeskočení, kolik je pro hru nastaveno; když dojdou, tlačítko zešedne. „{new_card}“ dá kdykoli jiné slovo za cenu jednoho bodu, takže body týmu mohou klesnout pod nulu.

        3. Druhý tým vybere hlídače, který sleduje slova na obrazovce a dává pozor, aby popisující nepoužil:
                - žádné ze zakázaných slov
                - ani jejich množné číslo či zkratky
                - ani gesta či zvuky
            Když popisující poruší pravidlo, hlídač stiskne „{skip}“ a slovo se počítá jako přeskočené; pokud tým už žádná přeskočení nemá, stiskne místo toho „{new_card}“, což stojí bod.
            Když tým slovo uhodne, hlídač stiskne „{correct}“ a tým získá bod.

        4. Tah končí, když vyprší čas, nebo jakmile tým dosáhne domluveného počtu bodů. Pak je na tahu druhý tým, se stejnými pravidly.

        5. O hře se rozhoduje na konci tahu Týmu 2, pokud některý tým má domluvený počet bodů: i když ho Tým 1 dosáhne první, Tým 2 vždy odehraje svůj odvetný tah. Vyhrává tým s více body; při rovnosti bodů ten, který přeskočil méně slov; mají-li i stejný počet přeskočení, je to remíza. Skóre nahoře je společné pro oba týmy a o hře nerozhoduje: každé uhodnuté slovo přidá 1000 minus 20 za každou sekundu, která z tahu už uběhla, takže rychlé odpovědi mají největší cenu a velmi pomalé body ubírají.

        6. Omyl se dá napravit: „{undo}“ (klávesa Z) po několik sekund zruší poslední stisk v tahu a slovo se vrátí i s body, jak byly předtím. Na konci každého tahu se jeho karty ukážou v seznamu ke kontrole: stiskněte kartu nebo klávesu s jejím číslem a přepněte ji mezi uhodnutou a neuhodnutou, pak pokračujte. Je v něm i slovo, které bylo na obrazovce, když vypršel čas, takže se může započítat i odpověď v poslední vteřině. Tato kontrola tahu je na začátku zapnutá; přepínač na obrazovce mezi tahy (klávesa R) ji vypne nebo znovu zapne a hra si volbu zapamatuje.
        """);

    /// <summary>
    /// The noun “gumb” takes the case ending where one is needed, as in “gumbom „{skip}“”, and
    /// elsewhere the quoted caption stands alone after the verb, so captions are put in as they
    /// are. The team names are inflected in the prose, “Tim 1” but “Tima 2”, and are therefore
    /// written out. Undo restores both the word and the points: after a mistaken {correct} that
    /// took a team from 6 to 7, pressing Z in time brings the same word back with the team on 6, so
    /// the word can still be played properly.
    /// </summary>
    public string croata { get; } = Rules("""
        {mode_hushword}: Timska igra u kojoj igrači pogađaju riječi koje opisuje suigrač, bez zabranjenih riječi i bez gesta. Kad neki tim dosegne dogovoreni broj bodova, pobjeđuje tim s više bodova.

        Pravila:

        1. Podijelite se u dva tima s barem dva igrača; svaki tim ima svoju boju. Prvi igra Tim 1.

        2. Tim koji je na potezu bira onoga tko opisuje: on nastoji da suigrači pogode što više riječi prije nego što istekne vrijeme. Ako je riječ preteška, može je preskočiti gumbom „{skip}“, ali svaki tim ima samo onoliko preskakanja koliko je zadano za igru; kad ih nestane, gumb postaje siv. „{new_card}“ u bilo kojem trenutku daje drugu riječ po cijeni od jednog boda, pa bodovi tima mogu pasti ispod nule.

        3. Drugi tim bira nadzornika, koji prati riječi na zaslonu i pazi da onaj tko opisuje ne upotrijebi:
                - nijednu od zabranjenih riječi
                - ni množinu ni kratice tih riječi
                - ni geste ni zvukove
            Ako onaj tko opisuje prekrši pravilo, nadzornik pritisne „{skip}“ i riječ se računa kao preskočena; ako timu više nije ostalo preskakanja, umjesto toga pritisne „{new_card}“, što košta jedan bod.
            Kad tim pogodi riječ, nadzornik pritisne „{correct}“ i tim dobiva bod.

        4. Potez završava kad istekne vrijeme ili čim tim dosegne dogovoreni broj bodova. Tada je na potezu drugi tim, s istim pravilima.

        5. Igra se odlučuje na kraju poteza Tima 2 ako neki tim ima dogovoreni broj bodova: čak i ako Tim 1 stigne do njega prvi, Tim 2 uvijek igra svoj uzvratni potez. Pobjeđuje tim s više bodova; uz jednake bodove pobjeđuje onaj koji je preskočio manje riječi; ako su i preskakanja jednaka, neriješeno je. Rezultat na vrhu zaslona zajednički je za oba tima i ne odlučuje igru: svaka pogođena riječ dodaje 1000 minus 20 za svaku sekundu koja je već prošla u potezu, pa brzi odgovori vrijede najviše, a vrlo spori oduzimaju bodove.

        6. Pogreška se može ispraviti: „{undo}“ (tipka Z) nekoliko sekundi poništava zadnji pritisak u potezu, a riječ se vraća s bodovima kakvi su bili. Na kraju svakog poteza njegove se kartice prikažu na popisu za provjeru: pritisnite karticu ili tipku s njezinim brojem da je prebacite između pogođene i nepogođene, pa nastavite. Na popisu je i riječ koja je bila na zaslonu kad je isteklo vrijeme, pa se i odgovor u zadnjoj sekundi još može računati. Ta je provjera poteza na početku uključena; prekidač na zaslonu između poteza (tipka R) isključuje je ili ponovno uključuje, a igra pamti izbor.
        """);
}

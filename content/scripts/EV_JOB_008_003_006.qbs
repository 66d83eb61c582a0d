# The crane gallery: Control's word on arrival, and again once the gallery is clear.
flag_end F0377
wait 1s
caption 999 "A ball comes at you, jump it or break it. The roller behind it is the soft part."
wait 3.5s
wait_caption_voice
wait_flag F0379 on
caption 999 "Gallery's clear. I can hear the walker from here. Its yard is through the gate."
wait 3.5s
wait_caption_voice
set_flag F0377 off

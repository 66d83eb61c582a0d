# The first husks, at the crane: the walls close, Control names the attack keys, the soldiers wake, and the walls
# open once none is left.
set_enable_field_lock_collision 0 0 on on
set_enable_field_lock_collision 1 1 on on
caption 999 "Husks. A to strike, keep pressing for a combo. S fires your gun."
wait 3.5s
wait_caption_voice
indicator ENEMYCONTACT 0 0
set_chara_active 10 on
set_chara_active 11 on
set_chara_control on
chara_num_wait 0
indicator COMBATEVAL 0 0
set_enable_field_lock_collision 0 0 off off
set_enable_field_lock_collision 1 1 off off
set_chara_control off
caption 999 "Clean work. The crew hut is further along. Keep right."
wait 3s
wait_caption_voice

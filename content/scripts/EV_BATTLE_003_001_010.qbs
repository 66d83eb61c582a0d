# The fish hall: two bladder husks blow their bubbles over the floor while three hounds run in under them.
set_enable_field_lock_collision 0 0 on on
set_enable_field_lock_collision 1 1 on on
indicator ENEMYCONTACT 0 0
set_chara_active 43 on
set_chara_active 44 on
set_chara_active 45 on
set_chara_control on
chara_num_wait 1
set_chara_active 46 on
set_chara_active 47 on
chara_num_wait 0
indicator COMBATEVAL 0 0
set_enable_field_lock_collision 0 0 off off
set_enable_field_lock_collision 1 1 off off
